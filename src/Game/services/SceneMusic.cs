using Engine;

namespace MyLib;

/// <summary>Starts a music category when its scene starts and fades it out when the scene goes (unless other music
/// has taken over by then).</summary>
public sealed class SceneMusic : Behaviour
{
    public CategorySound Music = CategorySound.Mx_Result;

    protected override void OnStart() => SoundManager.I?.PlayMusicMX(Music);

    protected override void OnDisable() => SoundManager.I?.StopMusic(Music);
}
