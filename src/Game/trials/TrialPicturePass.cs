using System.Collections;
using Engine;
using Engine.Storage;
using Game.MiniGames;
using Game.Scenes;

namespace Game.Trials;

/// <summary>Makes the gallery's missing pictures before it opens: under the loading card, the scene of each mini-game
/// without one is loaded and drawn in turn, then the scene the player was in comes back and the gallery opens there.
/// Nothing of the day moves meanwhile: the scenes run on an overlay of the store that is dropped, the analytics
/// events are held back and the sound is muted.</summary>
public sealed class TrialPicturePass : Behaviour
{
    private TrialPictures _pictures = null!;
    private RecordBook _book = null!;
    private Action _open = null!;
    private bool _madeThem;

    /// <summary>Starts the pass when some picture is missing and this window can draw it; <paramref name="open"/>
    /// opens the gallery once the player's scene is back. False when there is nothing to make (or no way to).</summary>
    public static bool TryBegin(World world, Action open)
    {
        var pictures = world.Services.Get<TrialPictures>();
        var book = world.Services.Get<RecordBook>();
        if (pictures is null || book is null || !pictures.AnyToMake(book.Games)) return false;
        if (UIAllGame.I is not { IsBusy: false } loader || world.Scenes.ActiveScene is not { BuildIndex: >= 0 } back) return false;
        var obj = new SceneObject("TrialPicturePass");
        var pass = obj.AddComponent(new TrialPicturePass { _pictures = pictures, _book = book, _open = open });
        world.Spawn(obj);
        world.Scenes.MakePersistent(obj);
        world.Log.Info("Making the pictures of the TRIALS cards");
        pictures.WarmUp();
        MyLib.SoundManager.I?.StopMusic();
        loader.DisableTouchUI();
        loader.LoadScene(back.BuildIndex, pass.MakeQuietly(), () => pictures.Progress);
        return true;
    }

    protected override void OnFrame()
    {
        if (!_madeThem || UIAllGame.I is { IsBusy: true }) return;
        Destroy(SceneObject);
        _open();
    }

    private IEnumerator MakeQuietly()
    {
        var overlay = new OverlayPreferenceStore(World.Preferences, static _ => false);
        World.OverlayPreferences(overlay);
        var analytics = World.Services.Get<IAnalyticsService>();
        if (analytics is not null) World.Services.Register<IAnalyticsService>(new PracticeAnalytics());
        bool muted = World.Audio.Muted;
        World.Audio.Muted = true;
        var (round, day, result) = (Static.CurrentRound, Static.CurrentLevel, Static.TypeGameResult);

        yield return _pictures.MakeMissing(_book.Games, _book.SceneIndexOf);

        World.Audio.Muted = muted;
        World.DropPreferenceOverlay();
        DataManager.I?.InitData();
        if (analytics is not null) World.Services.Register(analytics);
        (Static.CurrentRound, Static.CurrentLevel, Static.TypeGameResult) = (round, day, result);
        _madeThem = true;
    }
}
