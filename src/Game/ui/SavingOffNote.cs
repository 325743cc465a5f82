using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>A small line along the bottom of the screen, for the whole run, saying that progress on disk is kept as it
/// was found and this run saves nothing (a store from a newer version, say), so a player is not surprised later.</summary>
public sealed class SavingOffNote : Behaviour
{
    public const int CanvasSortOrder = 29900;

    private string _text = "";

    /// <summary>The text on screen.</summary>
    public string Text => _text;

    /// <summary>The note's layer; add it to the persistent scene.</summary>
    public static SceneObject Create(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        var canvas = UIObject.CreateCanvas("SavingOffNote", CanvasSortOrder);
        canvas.AddComponent(new SavingOffNote { _text = text });
        return canvas;
    }

    protected override void OnCreate()
    {
        // A dark strip keeps the line readable over a light floor.
        var strip = UiKit.Image(Transform, "NoteStrip", sprite: "panel", colour: Palette.Night.WithAlpha(0.7f), anchor: UiKit.Bottom,
            position: new Vector2(0f, 30f), size: new Vector2(1040f, 52f));
        strip.RaycastTarget = false;
        var label = UiKit.Text(strip.Transform, "Note", _text, fontSize: 30f, colour: Palette.Cream, anchor: UiKit.Center,
            position: Vector2.Zero, size: new Vector2(1000f, 44f), bold: false);
        label.RaycastTarget = false;
    }
}
