/*
 * Checks how the gallery's card pictures are made, cached and read again. A fake ISceneCapture
 * paints each scene in its own grey, so the colour on a card shows which scene it came from. Open
 * starts a game on a temporary data folder, OpenGallery clicks through to the gallery and
 * GreyOnCard reads the resulting sprite. Opening the same folder twice stands for a later run, and
 * leaving out the capture stands for a game without a window.
 */
using System.Text.Json;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Serialization;
using Engine.Storage;
using Engine.Tests.Support;
using Engine.UI;
using Game.MiniGames;
using Game.Platform;
using Game.Scenes;
using Game.Tests.Screens;
using Game.Tests.Support;
using Game.Trials;

namespace Game.Tests.Trials;

public sealed class TrialPictureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>Stands in for the window: each scene it draws comes out a flat grey of its own, and it notes which
    /// scene each card-sized picture was drawn from and whether the sound was on when it drew.</summary>
    private sealed class SceneGreyCapture(World world) : ISceneCapture
    {
        public List<string> Drawn { get; } = new();
        public bool HeardAnything { get; private set; }

        public byte[] Capture(int width, int height)
        {
            string scene = world.Scenes.ActiveScene!.Name;
            // Captures of other sizes still get pixels but are not noted, so Drawn lists card
            // pictures only.
            if (width == TrialPictures.Width && height == TrialPictures.Height)
            {
                Drawn.Add(scene);
                // Once set, this stays true, so one audible capture among several is enough to
                // fail the test.
                HeardAnything |= !world.Audio.Muted;
            }
            var pixels = new byte[width * height * 4];
            // Four bytes a pixel, the last being an opaque alpha of 255.
            for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (GreyOf(scene), GreyOf(scene), GreyOf(scene), 255);
            return pixels;
        }

        /// <summary>
        /// Uses the last digit of the name: Round0 gives 40, Round1 90 and Round2 140. The name
        /// must end in a digit from 0 to 4, as 5 would give 290, too large for a byte.
        /// </summary>
        public static byte GreyOf(string scene) => (byte)(40 + 50 * (scene[^1] - '0'));
    }

    private string PictureFolder => Path.Combine(_folder.Path, "cache", "pictures");

    /// <summary>An installation in the test folder, on the start panel of <paramref name="round"/>.</summary>
    private (GameTestWorld Game, SceneGreyCapture? Capture) Open(int round = 0, bool window = true)
    {
        SceneGreyCapture? capture = null;
        var store = new FilePreferenceStore(_folder.Path, Log.Null);
        // Round 0 writes nothing, so a second Open on the same folder finds the store as the
        // earlier run left it.
        if (round > 0) store.SetString(DataManager.KEY_DATA, JsonRecord.ToJson(new GameData { Round = round }));
        var game = new GameTestWorld(MenuScenes.Catalog(3), store,
            new GameOptions { DataFolder = _folder.Path, ApplicationFolder = null, Reachability = new FixedReachability(), InstantAdverts = true },
            beforeLoad: world =>
            {
                // With no window there is no ISceneCapture service, and the returned capture is
                // null.
                if (!window) return;
                capture = new SceneGreyCapture(world);
                world.Services.Register<ISceneCapture>(capture);
            });
        game.RunUntilShown("Round" + round);
        game.Host.StepFrame();
        return (game, capture);
    }

    /// <summary>Every stored key as its stored JSON text.</summary>
    private Dictionary<string, string> StoredKeys()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(_folder.File(FilePreferenceStore.FileName)));
        var keys = new Dictionary<string, string>();
        foreach (var value in document.RootElement.GetProperty("values").EnumerateObject()) keys[value.Name] = value.Value.GetRawText();
        return keys;
    }

    /// <summary>
    /// Waits for the gallery to be active and the interface idle, so it works both when pictures
    /// must be made first and when they are ready.
    /// </summary>
    private static TrialsPanel OpenGallery(GameTestWorld game)
    {
        game.World.FindFirst<PanelStart>()!.Trials_OnClick();
        game.RunUntil(() => game.World.FindFirst<TrialsPanel>() is { SceneObject.ActiveInHierarchy: true } && UIAllGame.I is { IsBusy: false }, "the gallery is open");
        return game.World.FindFirst<TrialsPanel>()!;
    }

    /// <summary>
    /// One pixel in the middle is enough because each fake picture is a single grey; the sprite's 0
    /// to 1 red is scaled back to a byte's range.
    /// </summary>
    private static float GreyOnCard(IMiniGame game)
    {
        Assert.True(SpriteLibrary.TryGet(TrialPictures.SpriteOf(game), out var sprite), $"no sprite for '{game.Key}'");
        return sprite.Pixel(0.5f, 0.5f).R * 255f;
    }

    [Fact]
    public async Task TheFirstOpeningDrawsEachCardFromItsOwnSceneUnderTheLoadingCardAndTheDayStaysAsItWas()
    {
        var (game, capture) = Open(round: 1);
        using var _ = game;
        var before = StoredKeys();
        int events = game.Analytics.Records.Count;

        game.World.FindFirst<PanelStart>()!.Trials_OnClick();
        game.Host.StepFrames(2);
        Assert.True(UIAllGame.I!.IsBusy, "the loading card covers the pictures being made");
        // A second click while the pictures are being made must not open the gallery early or, as
        // the list of drawn scenes shows below, draw anything twice.
        game.World.FindFirst<PanelStart>()!.Trials_OnClick();
        Assert.False(game.World.FindFirst<TrialsPanel>() is { SceneObject.ActiveInHierarchy: true }, "the gallery waits for its pictures");
        var gallery = OpenGallery(game);

        // The player's own scene is drawn first, as it stands; the others are loaded for their picture; then it comes back.
        Assert.Equal(["Round1", "Round0", "Round2"], capture!.Drawn);
        Assert.False(capture.HeardAnything, "the scenes loaded for their pictures are silent");
        Assert.Equal("Round1", game.ActiveSceneName);
        foreach (var card in gallery.Cards.Where(c => c.Game is not null))
            Assert.Equal(SceneGreyCapture.GreyOf(card.Game!.Key), GreyOnCard(card.Game), 0.5f);
        // Visiting other scenes for their pictures must leave no trace in the stored keys, nor in
        // the analytics below.
        Assert.Equal(before, StoredKeys());
        Assert.Equal(events, game.Analytics.Records.Count);
        Assert.False(game.World.Audio.Muted);
        // The files are written in the background, so they are counted only after this task has
        // finished.
        await game.World.Services.Require<TrialPictures>().Written;
        Assert.Equal(3, Directory.GetFiles(PictureFolder, "*.picture").Length);

        // Made once: the next opening shows the gallery at once.
        gallery.Close_OnClick();
        game.World.FindFirst<PanelStart>()!.Trials_OnClick();
        // Checked with no frame stepped after the click, so the gallery must open within the call
        // itself.
        Assert.True(gallery.SceneObject.ActiveSelf);
        Assert.Equal(3, capture.Drawn.Count);
    }

    [Fact]
    public async Task ALaterRunReadsThePicturesAndMakesAgainOnlyADamagedOne()
    {
        var (first, _) = Open();
        using (first)
        {
            OpenGallery(first);
            // Waits for the files before the first game is disposed, as the test goes on to damage
            // one of them.
            await first.World.Services.Require<TrialPictures>().Written;
        }
        string damaged = Path.Combine(PictureFolder, "Round1.picture");
        var bytes = File.ReadAllBytes(damaged);
        // Flips a single bit near the end. The file keeps its length, so the damage shows only in
        // its content.
        bytes[^7] ^= 0x40;
        File.WriteAllBytes(damaged, bytes);

        var (later, capture) = Open();
        using var _ = later;
        OpenGallery(later);
        // Only Round1 is drawn; the other two cards come from their files, and the player is back
        // on Round0 afterwards.
        Assert.Equal(["Round1"], capture!.Drawn);
        Assert.True(later.Lines.Contains("Round1.picture' is damaged; it is made again"), string.Join("\n", later.Lines.Lines));
        Assert.Equal("Round0", later.ActiveSceneName);
    }

    [Fact]
    public void WithoutAWindowTheGalleryOpensAtOnceOnPlaceholders()
    {
        var (game, _) = Open(window: false);
        using var _ = game;
        var start = game.World.FindFirst<PanelStart>()!;
        start.Trials_OnClick();
        var gallery = game.World.FindFirst<TrialsPanel>()!;
        Assert.True(gallery.SceneObject.ActiveSelf);
        Assert.False(UIAllGame.I!.IsBusy);
        // Each game's card still has a sprite to show, though nothing was captured and no picture
        // folder was made.
        Assert.All(gallery.Cards.Where(c => c.Game is not null), c => Assert.True(SpriteLibrary.Contains(TrialPictures.SpriteOf(c.Game!))));
        Assert.False(Directory.Exists(PictureFolder));
    }

    public void Dispose() => _folder.Dispose();
}
