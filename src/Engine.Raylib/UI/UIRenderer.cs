using Engine.UI;

namespace Engine.Raylib.UI;

/// <summary>Draws the world's canvases after the 3D pass, in sort order and hierarchy order, from one sprite atlas
/// and the UI font. Construct it after the window is open; call <see cref="Draw"/> between BeginDrawing and EndDrawing.</summary>
public sealed partial class UIRenderer : IDisposable
{
    private readonly World _world;
    private readonly SpriteAtlas _atlas;
    private readonly UIFont _font;
    private readonly QuadBatch _batch = new();
    private readonly HashSet<string> _unknownSprites = new(StringComparer.Ordinal);
    private bool _disposed;

    public UIRenderer(World world) : this(world, new SpriteAtlas(), null) { }

    /// <param name="atlas">The sprite atlas, possibly packing since before the window opened (see <see cref="SpriteAtlas.Prepare"/>).</param>
    /// <param name="font">The faces being rasterised since before the window opened (see <see cref="UIFont.Prepare"/>).</param>
    internal UIRenderer(World world, SpriteAtlas atlas, Task<(FontRaster? Regular, FontRaster? Bold)>? font)
    {
        _world = world;
        _atlas = atlas;
        _font = new UIFont(world.Log, font);
        _atlas.EnsureCurrent();
    }

    /// <summary>Batches the last <see cref="Draw"/> started (texture changes and full batches).</summary>
    public int LastDrawCalls { get; private set; }

    public void Draw()
    {
        if (_disposed) return;
        _atlas.EnsureCurrent();
        var ui = _world.UI;
        ui.Refresh();
        var list = ui.DrawList;
        int focusAfter = ui.FocusDrawAfter();
        _batch.Begin();
        for (int i = 0; i < list.Count; i++)
        {
            var graphic = list[i];
            if (graphic.IsActiveAndEnabled) DrawGraphic(graphic);
            if (i != focusAfter) continue;
            DrawFocus(ui.Focused!.RectTransform.ScreenRect);
            _batch.Interrupted();
        }
        _batch.End();
        LastDrawCalls = _batch.DrawCalls;
    }

    private void DrawGraphic(Graphic graphic)
    {
        try
        {
            if (graphic is Image image) DrawImage(image);
            else if (graphic is Label label) DrawLabel(label);
        }
        catch (Exception ex)
        {
            _world.Log.Error($"drawing {graphic.GetType().Name} '{graphic.Name}' failed: {ex.Message}");
            graphic.Enabled = false;
        }
    }

    /// <summary>A bright double outline round the focused button, readable on any colour.</summary>
    private static void DrawFocus(Engine.UI.Rect rect)
    {
        const float pad = 8f;
        var outer = new Raylib_cs.Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2f * pad, rect.Height + 2f * pad);
        float roundness = MathF.Min(0.5f, 24f / MathF.Max(1f, MathF.Min(outer.Width, outer.Height)));
        Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, 6f, new Raylib_cs.Color(30, 24, 60, 220));
        var inner = new Raylib_cs.Rectangle(outer.X + 3f, outer.Y + 3f, outer.Width - 6f, outer.Height - 6f);
        Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 8, 3f, new Raylib_cs.Color(255, 214, 64, 255));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _atlas.Dispose();
        _font.Dispose();
    }
}
