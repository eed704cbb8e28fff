namespace Holdout.Engine.UI;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
