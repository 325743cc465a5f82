using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Rendering;
using Engine.UI;
using Game.Autoplay;
using Game.Core;
using Game.MiniGames;
using Game.Party;
using Game.Scenes;
using Game.Scenes.Menus;
using Game.Screens;
using Game.Screens.Hats;
using Game.Trials;
using Game.UI;

namespace Game.Scenes;

/// <summary>The menus every game scene holds: the start panel with its day track, coin board, round caption and
/// settings board, the hat shop with its 3D preview, and the no-connection popup.</summary>
public static class MenuBuilders
{
    /// <summary>Where the shop's preview stage stands, far below any game field.</summary>
    public static readonly Vector3 ShopStagePosition = new(0f, -500f, 0f);

    private const float TopBarY = -110f;

    /// <summary>The menus of a game scene on a canvas of their own just above the round's HUD, the start panel handed
    /// to the controller. Call it after the controller is in the scene, so the round caption starts after the game
    /// master.</summary>
    public static PanelStart AddMenus(Scene scene, IMiniGame game, GamePlayControl control, int hudSortOrder)
    {
        var menus = UIObject.CreateCanvas("Menus", hudSortOrder + 10);
        var start = BuildStartPanel(scene, menus.Transform, game);
        scene.Add(menus);
        control.PanelStart = start;
        return start;
    }

    /// <summary>Builds the start panel (shown) and the shop (hidden, drawn above it) under <paramref name="canvas"/>, a
    /// full-screen UI object of the scene's canvas, and the shop's preview stage as a root of <paramref name="scene"/>.
    /// Build the canvas after the game master and the mini-game controller, so the round caption starts after them.
    /// The start button is marked for the autoplay driver; the round's title and rule show above it.</summary>
    public static PanelStart BuildStartPanel(Scene scene, Transform canvas, IMiniGame game)
    {
        ScreenSprites.Register();
        HatIconPainter.RegisterAll();
        var root = UiKit.Fill(canvas, "PanelStart");
        var group = root.SceneObject.AddComponent(new CanvasGroup());
        var panel = new PanelStart();

        var top = UiKit.Fill(root, "Top");
        UICoinBoard.Create(top, anchor: UiKit.TopLeft, position: new Vector2(230f, TopBarY));
        var settings = UiKit.RoundButton(top, "Settings", "gear", colour: Palette.Blue, anchor: UiKit.TopRight, position: new Vector2(-110f, TopBarY), side: 140f, onClick: panel.Setting_OnClick);

        var dayTrack = BuildDayTrack(top);
        var board = SettingsBoard.Build(top);

        var bottom = UiKit.Fill(root, "Bottom");
        // The round's title and rule on a dark card, readable over any scene; it stands above the head of the
        // player's character, which every round's camera shows just over the play button.
        var card = UiKit.Image(bottom, "GameCard", sprite: "panel", colour: Palette.Pill, anchor: UiKit.Bottom, position: new Vector2(0f, 955f), size: new Vector2(1010f, 170f));
        UiKit.Title(card.Transform, "GameTitle", game.Title, fontSize: 64f, colour: Palette.Gold, anchor: UiKit.Center, position: new Vector2(0f, 32f), size: new Vector2(960f, 84f));
        UiKit.Text(card.Transform, "GameRule", game.Rule, fontSize: 40f, colour: Palette.Cream, anchor: UiKit.Center, position: new Vector2(0f, -42f), size: new Vector2(960f, 58f));
        var play = UiKit.Button(bottom, "Play", "TAP TO PLAY", colour: Palette.Teal, anchor: UiKit.Bottom, position: new Vector2(0f, 430f), size: new Vector2(760f, 210f), fontSize: 92f, onClick: panel.StartGame_OnClick);
        UiKit.MarkForAutoplay(play, AutoPlayRole.Start);
        play.Transform.Parent!.SceneObject.AddComponent(new UIScaleButton { _valueScale = new Vector3(1.06f), _time = 0.8f, _ease = Ease.InOutSine });
        AddLightning(play, 760f, 210f);
        var shopButton = UiKit.Button(bottom, "Shop", "SHOP", colour: Palette.Pink, anchor: UiKit.Bottom, position: new Vector2(-340f, 180f), size: new Vector2(320f, 160f), fontSize: 64f, icon: HatCatalog.IconSprite(0), onClick: panel.Shop_OnClick);
        shopButton.Transform.Parent!.SceneObject.AddComponent(new UIShakeButton { _shakingRotation = new Vector3(0f, 0f, 8f), _interval = new Vector2(2.5f, 4f) });
        var trialsButton = UiKit.Button(bottom, "Trials", "TRIALS", colour: Palette.Blue, anchor: UiKit.Bottom, position: new Vector2(0f, 180f), size: new Vector2(320f, 160f), fontSize: 64f, icon: "star", onClick: panel.Trials_OnClick);
        var partyButton = UiKit.Button(bottom, "Party", "PARTY", colour: Palette.Violet, anchor: UiKit.Bottom, position: new Vector2(340f, 180f), size: new Vector2(320f, 160f), fontSize: 64f, icon: "heart", onClick: panel.Party_OnClick);
        // Three buttons share the row: their captions shrink to one line rather than break.
        foreach (var button in new[] { shopButton, trialsButton, partyButton }) button.GetComponentInChildren<Label>()!.WordWrap = false;
        var keys = UiKit.Text(bottom, "KeysLine", "", fontSize: 34f, colour: Palette.Cream, anchor: UiKit.Bottom, position: new Vector2(0f, 50f), size: new Vector2(1000f, 56f), bold: false);
        keys.SceneObject.AddComponent(new KeysLine { _label = keys });

        panel._dayTrack = dayTrack.SceneObject;
        panel._settingBoard = board;
        panel._dayOnly = [dayTrack.SceneObject, board, settings.Transform.Parent!.SceneObject, shopButton.Transform.Parent!.SceneObject, trialsButton.Transform.Parent!.SceneObject, partyButton.Transform.Parent!.SceneObject];
        panel.tmpDay = dayTrack.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        panel.m_elementAnims =
        [
            top.SceneObject.AddComponent(new UIMove { _showPos = Vector3.Zero, _hidePos = new Vector3(0f, 700f, 0f), _ease = Ease.InQuad, m_duration = 0.3f }),
            bottom.SceneObject.AddComponent(new UIMove { _showPos = Vector3.Zero, _hidePos = new Vector3(0f, -900f, 0f), _ease = Ease.InQuad, m_duration = 0.3f }),
        ];
        root.SceneObject.AddComponent(panel);

        panel._panelShop = BuildShop(scene, canvas, group);
        panel._panelTrials = TrialsLayout.Build(canvas);
        panel._panelParty = PartyLobbyLayout.Build(canvas);
        panel.noInternet = PopupInternetConnection.Build(canvas);
        return panel;
    }

    /// <summary>Builds the hat shop (hidden) under <paramref name="canvas"/> and its preview stage in <paramref name="scene"/>.
    /// <paramref name="cover"/>, when given, is faded out while the shop is open (the panels the preview would show).</summary>
    public static PanelShop BuildShop(Scene scene, Transform canvas, CanvasGroup? cover = null)
    {
        ScreenSprites.Register();
        HatIconPainter.RegisterAll();
        var stage = BuildShopStage(out var turntable);
        scene.Add(stage);
        var shop = ShopLayout.Build(canvas, stage, turntable, cover);
        stage.SetActive(false);
        return shop;
    }

    private static RectTransform BuildDayTrack(RectTransform parent)
    {
        var track = UiKit.Node(parent, "DayTrack", anchor: UiKit.Top, position: new Vector2(0f, -420f), size: new Vector2(900f, 360f));
        UiKit.Panel(track, "Ribbon", colour: ScreenColours.Ribbon, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(900f, 360f));
        UiKit.Title(track, "Day", "DAY 1/8", fontSize: 120f, colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -90f), size: new Vector2(760f, 140f));
        var marks = DayMarks.Build(track, UiKit.Center, new Vector2(0f, -20f), 82f, 18f);
        track.SceneObject.AddComponent(new DayTrackView { _doneDays = marks.Green, _comingDays = marks.Coming });
        var round = UiKit.Text(track, "RoundLevel", "Round 1\tLevel 1", fontSize: 46f, colour: Color.White.WithAlpha(0.85f), anchor: UiKit.Bottom, position: new Vector2(0f, 50f), size: new Vector2(700f, 60f));
        round.SceneObject.AddComponent(new UIRoundLevel());
        return track;
    }

    private static void AddLightning(Button button, float width, float height)
    {
        var streak = UiKit.Image(button.Transform, "Lightning", sprite: ScreenSprites.Streak, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(90f, height - 30f));
        streak.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, 0.35f);
        // Under the caption, over the face.
        streak.Transform.SetSiblingIndex(1);
        button.SceneObject.AddComponent(new UILightningButton { _imgMove = streak, _posMoveX = width * 0.5f - 70f, _timeMove = 1.1f });
    }

    private static SceneObject BuildShopStage(out Transform turntable)
    {
        var stage = new SceneObject("ShopStage");
        stage.Transform.LocalPosition = ShopStagePosition;

        var cameraObject = stage.AddChild(new SceneObject("ShopCamera") { Tag = Camera.MainCameraTag });
        cameraObject.AddComponent(new Camera { FieldOfView = 30f, NearClip = 0.5f, FarClip = 60f, Depth = 100f, ClearColor = ScreenColours.StageSky });
        cameraObject.Transform.LocalPosition = new Vector3(0f, 2.6f, 19.5f);
        cameraObject.Transform.LookAt(ShopStagePosition + new Vector3(0f, -0.89f, 0f));

        var wall = stage.AddChild(new SceneObject("Backdrop"));
        wall.Transform.LocalPosition = new Vector3(0f, 3f, -6f);
        wall.Transform.LocalScale = new Vector3(60f, 1f, 30f);
        wall.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI * 0.5f, 0f);
        wall.AddComponent(new MeshRenderer(Mesh.Quad, Material.Flat(ScreenColours.StageWall)));

        var floor = stage.AddChild(new SceneObject("Floor"));
        floor.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        floor.AddComponent(new MeshRenderer(Mesh.Disc, Material.Flat(ScreenColours.StageFloor)));

        var stand = stage.AddChild(new SceneObject("Turntable"));
        turntable = stand.Transform;
        var plinth = stand.AddChild(new SceneObject("Plinth"));
        plinth.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        plinth.Transform.LocalScale = new Vector3(2.2f, 0.15f, 2.2f);
        plinth.AddComponent(new MeshRenderer(Mesh.Cylinder, Material.Lit(Palette.Gold)));
        var top = stand.AddChild(new SceneObject("PlinthTop"));
        top.Transform.LocalPosition = new Vector3(0f, 0.31f, 0f);
        top.Transform.LocalScale = new Vector3(1.9f, 0.02f, 1.9f);
        top.AddComponent(new MeshRenderer(Mesh.Cylinder, Material.Lit(Palette.Pink)));

        var character = HumanoidFigure.Build(Cast.Contestant, "ShopCharacter");
        character.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        HatDressing.DressPlayer(character);
        stand.AddChild(character);
        return stage;
    }
}
