namespace Holdout.Engine.Rendering;

/// <summary>An image effect on a camera: while enabled the camera's picture is drawn <see cref="BlockCount"/> blocks wide.</summary>
public sealed class Pixelation : Behaviour
{
    int blocks = 512;

    public int BlockCount
    {
        get => blocks;
        set { blocks = Math.Max(1, value); Apply(); }
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void OnDisable()
    {
        if (GetComponent<Camera>() is { } camera) camera.pixelationBlocks = 0;
    }

    void Apply()
    {
        if (isActiveAndEnabled && GetComponent<Camera>() is { } camera) camera.pixelationBlocks = blocks;
    }
}
