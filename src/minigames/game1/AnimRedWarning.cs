using System.Collections;

/// <summary>Blinks an image half a second on, half a second off while its object is enabled, starting shown.</summary>
public sealed class AnimRedWarning : Behaviour
{
    private static readonly WaitSeconds s_half = new(0.5f);

    internal Image? _img;

    protected override void OnEnable()
    {
        _img ??= GetComponent<Image>();
        if (_img is null)
        {
            Log.Warning($"AnimRedWarning on '{Name}' has no image to blink");
            return;
        }
        StartRoutine(Blink(_img));
    }

    private static IEnumerator Blink(Image image)
    {
        while (true)
        {
            image.Enabled = true;
            yield return s_half;
            image.Enabled = false;
            yield return s_half;
        }
    }
}
