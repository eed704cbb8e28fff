namespace Holdout.Engine.UI;

/// <summary>
/// A horizontal slider: pressing or dragging on it sets the value from the pointer's position along its
/// rectangle. The fill image (filled horizontally) and the handle follow the value.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler
{
    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public Image? fillImage { get; set; }
    public RectTransform? handleRect { get; set; }

    public event Action<float>? onValueChanged;

    float _value;
    public float value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, minValue, maxValue);
            if (v == _value) { Refresh(); return; }
            _value = v;
            Refresh();
            onValueChanged?.Invoke(v);
        }
    }

    /// <summary>The value as 0–1 of the range.</summary>
    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    /// <summary>Sets the value without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v)
    {
        _value = Math.Clamp(v, minValue, maxValue);
        Refresh();
    }

    protected internal override void Start() => Refresh();

    public void OnPointerDown(PointerEventData eventData) => SetFromPointer(eventData);

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData);

    void SetFromPointer(PointerEventData e)
    {
        var rect = UILayout.ScreenRectOf((RectTransform)transform);
        if (rect.width <= 0) return;
        float t = Math.Clamp((e.position.X - rect.x) / rect.width, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }

    void Refresh()
    {
        float t = normalizedValue;
        if (fillImage != null) fillImage.fillAmount = t;
        if (handleRect != null)
        {
            var a = handleRect.anchorMin;
            handleRect.anchorMin = new System.Numerics.Vector2(t, a.Y);
            handleRect.anchorMax = new System.Numerics.Vector2(t, handleRect.anchorMax.Y);
        }
    }
}
