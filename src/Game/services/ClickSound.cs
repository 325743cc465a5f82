namespace Game.Services;

/// <summary>The click every button of the meta screens makes.</summary>
internal static class ClickSound
{
    public static void Play() => MyLib.SoundManager.I?.PlaySoundFX(MyLib.CategorySound.Fx_Click, 0);
}
