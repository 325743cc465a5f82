using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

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
        float width = DayTrack.Days * side + (DayTrack.Days - 1) * gap;
        var row = ScreenKit.Node(parent, "DayMarks", anchor, position, new Vector2(width, side));
        for (int i = 0; i < DayTrack.Days; i++)
        {
            var slot = ScreenKit.Node(row, "Day" + (i + 1), new Vector2(0f, 0.5f), new Vector2(side * 0.5f + i * (side + gap), 0f), new Vector2(side, side));
            ScreenKit.Image(slot, "Blank", "circle", new Color(1f, 1f, 1f, 0.22f), ScreenKit.Center, Vector2.Zero, new Vector2(side, side));
            ScreenKit.Text(slot, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), side * 0.5f, new Color(1f, 1f, 1f, 0.8f),
                ScreenKit.Center, new Vector2(0f, 2f), new Vector2(side, side));
            coming[i] = Mark(slot, "Coming", "ring", ScreenKit.Gold, side * 1.2f, null);
            green[i] = Mark(slot, "Green", "circle", ScreenKit.Green, side, "check");
            red[i] = Mark(slot, "Red", "circle", ScreenKit.Red, side, "cross");
        }
        return new DayMarks(green, red, coming);
    }

    private static SceneObject Mark(RectTransform slot, string name, string sprite, Color colour, float side, string? icon)
    {
        var mark = ScreenKit.Image(slot, name, sprite, colour, ScreenKit.Center, Vector2.Zero, new Vector2(side, side));
        if (icon is not null) ScreenKit.Image(mark.Transform, "Icon", icon, Color.White, ScreenKit.Center, Vector2.Zero, new Vector2(side * 0.62f, side * 0.62f));
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
