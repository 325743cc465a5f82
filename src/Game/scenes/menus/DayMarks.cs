/*
 * Builds a row of day slots and hands back the overlays a panel switches on to show progress.
 * Build lays out one slot per day of DayTrack.Days and calls Mark three times for it, and the
 * private constructor then keeps the three filled arrays. Index i stands for day i + 1 in all
 * three arrays, so a day number needs one taken off before it is used as an index. Which mark a
 * day deserves is left to the panel that receives the arrays.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.UI;

namespace Game.Scenes.Menus;

/// <summary>A row of the 8 day marks: a blank disc per day with its number, and a green, a red and a "coming" mark
/// over each, all hidden until a panel shows them.</summary>
internal sealed class DayMarks
{
    private DayMarks(SceneObject[] green, SceneObject[] red, SceneObject[] coming)
    {
        Green = green;
        Red = red;
        Coming = coming;
    }

    public SceneObject[] Green { get; }
    public SceneObject[] Red { get; }
    public SceneObject[] Coming { get; }

    public static DayMarks Build(Transform parent, Vector2 anchor, Vector2 position, float side, float gap)
    {
        var green = new SceneObject[DayTrack.Days];
        var red = new SceneObject[DayTrack.Days];
        var coming = new SceneObject[DayTrack.Days];
        // Gaps lie only between slots: 8 days with side 86 and gap 18 give 688 + 126 = 814.
        float width = DayTrack.Days * side + (DayTrack.Days - 1) * gap;
        var row = UiKit.Node(parent, "DayMarks", anchor: anchor, position: position, size: new Vector2(width, side));
        for (int i = 0; i < DayTrack.Days; i++)
        {
            var slot = UiKit.Node(row, "Day" + (i + 1), anchor: new Vector2(0f, 0.5f), position: new Vector2(side * 0.5f + i * (side + gap), 0f), size: new Vector2(side, side));
            UiKit.Image(slot, "Blank", sprite: "circle", colour: Color.White.WithAlpha(0.22f), anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(side, side));
            UiKit.Text(slot, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), fontSize: side * 0.5f, colour: Color.White.WithAlpha(0.8f), anchor: UiKit.Center, position: new Vector2(0f, 2f), size: new Vector2(side, side));
            // The ring is 1.2 times the disc so that it shows around it; for side 86 it is 103.2
            // wide, just under the 104 between slot centres, so neighbouring rings don't overlap.
            coming[i] = Mark(slot, "Coming", "ring", Palette.Gold, side * 1.2f, null);
            green[i] = Mark(slot, "Green", "circle", Palette.Green, side, "check");
            red[i] = Mark(slot, "Red", "circle", Palette.Red, side, "cross");
        }
        return new DayMarks(green, red, coming);
    }

    /// <summary>
    /// The icon is a child of the mark, so a single SetActive on the returned object shows or hides
    /// both.
    /// </summary>
    private static SceneObject Mark(RectTransform slot, string name, string sprite, Color colour, float side, string? icon)
    {
        var mark = UiKit.Image(slot, name, sprite: sprite, colour: colour, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(side, side));
        if (icon is not null) UiKit.Image(mark.Transform, "Icon", sprite: icon, colour: Color.White, anchor: UiKit.Center, position: Vector2.Zero, size: new Vector2(side * 0.62f, side * 0.62f));
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
