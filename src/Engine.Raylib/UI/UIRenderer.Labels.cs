/*
 * Draws a label as textured quads, one per visible glyph, in the current batch. DrawLabel takes
 * the glyph layout from the label and anchors it at the rect's top-left corner inside the margins,
 * then calls DrawGlyphs for the shadow, if it has one, and again for the text. DrawGlyphs looks up
 * each glyph in its font face and hands Emit the corners, texture coordinates and colour.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Raylib.UI;

public sealed partial class UIRenderer
{
    private void DrawLabel(Label label)
    {
        var colour = label.DrawColor;
        if (colour.A <= 0.002f || label.PlainText.Length == 0) return;
        var rect = (RectTransform)label.Transform;
        var r = rect.Rect;
        var layout = label.GetLayout(_font);
        var m = rect.LocalToScreen;
        float left = r.X + label.Margins.Left;
        float top = r.YMax - label.Margins.Top;
        var shadow = label.ShadowColor;
        if (shadow.A > 0f)
        {
            // The shadow fades with the text: shadow alpha 0.5 under text alpha 0.5 draws at 0.25.
            // It goes first so that the text covers it.
            var shade = shadow with { A = shadow.A * colour.A };
            DrawGlyphs(layout, m, left + label.ShadowOffset.X, top + label.ShadowOffset.Y, shade, label.Tint, runColours: false);
        }
        DrawGlyphs(layout, m, left, top, colour, label.Tint, runColours: true);
    }

    private unsafe void DrawGlyphs(TextLayout layout, Matrix3x2 m, float left, float top, Color colour, Color tint, bool runColours)
    {
        var glyphs = layout.Glyphs;
        var plain = Color32.From(colour);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var face = _font.Face(g.Bold);
            var font = face.Font;
            int index = face.GlyphOrFallback(g.Codepoint);
            if (index >= font.GlyphCount) continue;
            var rec = font.Recs[index];
            if (rec.Width <= 0f || rec.Height <= 0f) continue;
            var info = font.Glyphs[index];
            float scale = g.Size / face.BaseSize;
            float pad = font.GlyphPadding;
            float x0 = left + g.X + (info.OffsetX - pad) * scale;
            // Layout offsets count downwards while y here grows upwards, hence the subtraction.
            // With top 100, g.Y 0, OffsetY 4, pad 2 and scale 0.5, y1 is 99.
            float y1 = top - g.Y - (info.OffsetY - pad) * scale;
            float x1 = x0 + (rec.Width + 2f * pad) * scale;
            float y0 = y1 - (rec.Height + 2f * pad) * scale;
            float tw = font.Texture.Width, th = font.Texture.Height;
            var c = runColours && g.Color is { } run
                ? Color32.From(new Color(run.R * tint.R, run.G * tint.G, run.B * tint.B, run.A * colour.A))
                : plain;
            Emit(m, x0, y0, x1, y1, (rec.X - pad) / tw, (rec.Y + rec.Height + pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y - pad) / th,
                font.Texture.Id, c);
        }
    }
}
