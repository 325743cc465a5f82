using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Trials;

/// <summary>The "PRACTICE" tag over a practice round's HUD, under the clock and progress cards, so nobody takes the
/// round for one of the day.</summary>
internal static class PracticeTag
{
    public const int CanvasSortOrder = 900;

    public static SceneObject Create(PracticeRun run)
    {
        var canvas = UIObject.CreateCanvas("PracticeTag", CanvasSortOrder);
        var pill = UiKit.Image(canvas.Transform, "Tag", sprite: "panel", colour: Palette.Gold, anchor: UiKit.Top, position: new Vector2(0f, -262f), size: new Vector2(420f, 74f));
        string caption = run.Game.Levels is { Count: > 1 } levels
            ? string.Format(CultureInfo.InvariantCulture, "PRACTICE · LEVEL {0}/{1}", run.Level + 1, levels.Count)
            : "PRACTICE";
        UiKit.Text(pill.Transform, "Caption", caption, fontSize: 40f, colour: Palette.Ink, anchor: UiKit.Center, position: new Vector2(0f, 2f), size: new Vector2(390f, 60f));
        return canvas;
    }
}
