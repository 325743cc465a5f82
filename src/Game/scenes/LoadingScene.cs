/*
 * Fills the first scene in a single pass of Build: the services each get a root object, followed
 * by the loading screen, an optional autoplay driver, the game master and the component that
 * starts the run. Nothing is loaded here; the code creates objects, sets their fields and adds
 * them to the scene. BuildSound and BuildLoader return finished but detached trees, so their
 * components already hold their references when Build adds them.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.MiniGames;
using Game.Screens;
using Game.UI;

namespace Game.Scenes;

/// <summary>Build index 0, where the application starts: the objects that live for the whole run (scene loader, data
/// store, skin table, sound, haptics, adverts, analytics, readiness and remote settings), a game master and the starter.</summary>
internal static class LoadingScene
{
    public const string Name = "loading";
    /// <summary>Above every game canvas, below adverts and messages.</summary>
    public const int LoaderSortOrder = 28000;

    /// <summary>
    /// The scene IDs pass unchanged to the game master, while the list of mini-games is used just
    /// to gather the sound clips.
    /// </summary>
    public static void Build(Scene scene, int[] gameSceneIds, PlayerProfile? autoplay, IReadOnlyList<IMiniGame> games)
    {
        var global = new SceneObject("GlobalGameObject");
        global.AddComponent(new GlobalGameObject());
        global.AddChild(new SceneObject("RemoteConfig")).AddComponent(new RemoteConfigControl());
        scene.Add(global);

        var skins = new SceneObject("PlayerSkinConfig");
        // The skin table is set in the initialiser, so the component has its rows before its
        // object enters the scene.
        skins.AddComponent(new PlayerSkinConfig { _playerSkinDefines = SkinTable.Create() });
        scene.Add(skins);

        var data = new SceneObject("DataManager");
        data.AddComponent(new DataManager());
        scene.Add(data);

        scene.Add(BuildSound(games));

        var haptics = new SceneObject("HapticManager");
        haptics.AddComponent(new HapticManager());
        scene.Add(haptics);

        Single<AnalyticsManager>(scene, "AnalyticsManager");
        Single<ServicesManager>(scene, "ServicesManager");
        Single<AdsManager>(scene, "AdsManager");
        Single<AppOpenAdManager>(scene, "AppOpenAdManager");

        scene.Add(BuildLoader());

        // A null profile adds no driver object at all; otherwise the driver carries the given
        // profile.
        if (autoplay is { } profile)
        {
            var driver = new SceneObject("AutoPlayDriver");
            driver.AddComponent(new AutoPlayDriver { Profile = profile });
            scene.Add(driver);
        }

        GameSceneKit.AddGameMaster(scene, gameSceneIds);
        // Keep this last: objects start in the order they are added, and the starter should find
        // the services, the loading canvas and the game master already in the scene.
        Single<LoadingControl>(scene, "LoadingControl");
    }

    /// <summary>
    /// Suits components that need no fields set; one that needs values must be built by hand, as
    /// the skin table is.
    /// </summary>
    private static void Single<T>(Scene scene, string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new T());
        scene.Add(obj);
    }

    /// <summary>
    /// Gives each source a child object of its own, so the two effect sources and the music can
    /// play side by side with separate settings. Only the music source loops and is routed to the
    /// music bus.
    /// </summary>
    private static SceneObject BuildSound(IReadOnlyList<IMiniGame> games)
    {
        var obj = new SceneObject("SoundManager");
        var fx = obj.AddChild(new SceneObject("FX")).AddComponent(new AudioSource());
        var fx2 = obj.AddChild(new SceneObject("FX2")).AddComponent(new AudioSource());
        var music = obj.AddChild(new SceneObject("Music")).AddComponent(new AudioSource());
        music.Loop = true;
        music.Bus = AudioBus.Music;
        // The music's level is in its clips (well under the effects); stopping it fades it out.
        music.FadeOutSeconds = 0.6f;
        // The clip data is built from the same list of mini-games the caller passes in, so a game
        // missing from that list contributes nothing here.
        obj.AddComponent(new MyLib.SoundManager
        {
            _sourceFX = fx,
            _sourceFX_2 = fx2,
            _sourceMX = music,
            _soundData = MyLib.GameSoundClips.CreateSoundData(games),
        });
        return obj;
    }

    /// <summary>
    /// Builds the full-screen loading image and an invisible touch blocker as siblings on one
    /// canvas, both switched off, and hands them to UIAllGame.
    /// </summary>
    private static SceneObject BuildLoader()
    {
        var canvas = UIObject.CreateCanvas("UIAllGame", LoaderSortOrder);
        var root = canvas.Rect();

        // The backdrop takes the touches while it is shown; the card's group below lets them
        // through, so the artwork plays no part in input.
        var image = UiKit.Backdrop(root, "LoadingImage", ScreenColours.LoadingBackdrop, blocksTouches: true);
        var card = UIObject.Create("Card", image.Transform);
        card.Rect().Stretch();
        var contents = card.AddComponent(new CanvasGroup { BlocksTouches = false });

        var pink = Palette.Pink;
        var teal = Palette.Teal;
        UiKit.Image(card.Transform, "Glow", sprite: "glow", colour: pink.WithAlpha(0.25f), anchor: UiKit.Center, position: new Vector2(0f, 260f), size: new Vector2(1100f, 1100f));
        UiKit.Image(card.Transform, "Circle", sprite: "ring", colour: pink, anchor: UiKit.Center, position: new Vector2(-260f, 420f), size: new Vector2(190f, 190f));
        UiKit.Image(card.Transform, "Square", sprite: "panel_outline", colour: teal, anchor: UiKit.Center, position: new Vector2(0f, 420f), size: new Vector2(170f, 170f));
        UiKit.Image(card.Transform, "Star", sprite: "star", colour: Palette.Sunshine, anchor: UiKit.Center, position: new Vector2(260f, 420f), size: new Vector2(200f, 200f));
        UiKit.Text(card.Transform, "Title", "ARCADE\nTRIALS", fontSize: 190f, colour: Color.White, anchor: UiKit.Center, position: new Vector2(0f, 60f), size: new Vector2(980f, 460f), bold: true);
        UiKit.Text(card.Transform, "Tagline", "survive every round", fontSize: 60f, colour: teal, anchor: UiKit.Center, position: new Vector2(0f, -230f), size: new Vector2(900f, 100f), bold: false);

        var barBack = UiKit.Image(card.Transform, "BarBack", sprite: "panel", colour: Color.White.WithAlpha(0.15f), anchor: UiKit.Bottom, position: new Vector2(0f, 300f), size: new Vector2(760f, 48f));
        // The bar has the same size as its back, so a fill of 0 shows only the faint back and a
        // fill of 1 covers it exactly, growing from the left.
        var bar = UiKit.Image(barBack.Transform, "Bar", sprite: "panel", colour: pink, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(760f, 48f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        var caption = UiKit.Text(card.Transform, "Caption", "LOADING", fontSize: 44f, colour: Color.White.WithAlpha(0.8f), anchor: UiKit.Bottom, position: new Vector2(0f, 200f), size: new Vector2(600f, 80f), bold: true);
        var spinner = UiKit.Image(card.Transform, "Spinner", sprite: "ring", colour: teal, anchor: UiKit.Bottom, position: new Vector2(0f, 430f), size: new Vector2(110f, 110f));
        spinner.FillMethod = FillMethod.Radial360;
        // Three quarters of the ring, an arc of 270 degrees, leaves a gap that makes the turning
        // visible.
        spinner.FillAmount = 0.75f;

        card.AddComponent(new LoadingCard { _backdrop = image, _contents = contents, _bar = bar, _caption = caption, _spinner = spinner.RectTransform });
        // The card is a child of the image, so this one switch hides the artwork, bar and caption
        // together.
        image.SceneObject.SetActive(false);

        var blocker = UIObject.Create("PreventTouchUI", root);
        blocker.Rect().Stretch();
        // A clear colour draws nothing, yet the image is still a raycast target, so activating the
        // object stops touches without changing the picture.
        blocker.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        blocker.SetActive(false);

        canvas.AddComponent(new UIAllGame { _loadingScene = image, _preventTouchUI = blocker });
        return canvas;
    }
}
