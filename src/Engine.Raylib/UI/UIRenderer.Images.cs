/*
 * Turns one Image element into textured quads or triangles in the renderer's batch. DrawImage,
 * called from DrawGraphic, resolves the sprite name to an atlas index, then picks a plain, sliced,
 * partly filled or radial shape. Geometry is worked out in the element's local space with y
 * pointing up, and the local-to-screen matrix is applied only as vertices are handed to the batch.
 * Resolving can replace the atlas texture in the middle of a frame, so it has to precede any read
 * of sprite coordinates or the texture id.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Raylib.UI;

public sealed partial class UIRenderer
{
    private void DrawImage(Image image)
    {
        var colour = image.DrawColor;
        if (colour.A <= 0.002f) return;
        var rect = (RectTransform)image.Transform;
        var r = rect.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return;
        // Resolve comes first because it may rebuild the atlas, which changes both the indices and
        // the sprite coordinates.
        var sprite = _atlas[Resolve(image)];
        if (image.PreserveAspect) r = FitAspect(r, (float)sprite.Width / sprite.Height);
        var m = rect.LocalToScreen;
        var c = Color32.From(colour);
        bool sliced = image.Sliced && sprite.Border > 0;
        float fill = image.FillAmount;

        if (image.FillMethod == FillMethod.None || fill >= 1f)
        {
            if (sliced) DrawSliced(m, r, sprite, image.SliceScale, c);
            else DrawRect(m, r, sprite, c);
            return;
        }
        if (fill <= 0f) return;
        if (image.FillMethod == FillMethod.Radial360)
        {
            // A radial fill ignores slicing: the sprite is stretched over the whole rectangle,
            // borders included.
            DrawRadial(m, r, sprite, fill, image.FillOrigin, image.FillClockwise, c);
            return;
        }
        var part = FilledPart(r, image.FillMethod, image.FillOrigin, fill);
        // A sliced sprite is laid out afresh in the smaller part, so a bar keeps both end caps. A
        // plain one is cropped: filled 0.25 from the left, it shows the left quarter of the
        // sprite.
        if (sliced) DrawSliced(m, part, sprite, image.SliceScale, c);
        else DrawRect(m, part, sprite, c, uvFrom: r);
    }

    private int Resolve(Image image)
    {
        // Comparing references avoids a dictionary lookup per image per frame. An equal string
        // held in another object merely takes the slower path. The atlas version must match too,
        // since a rebuild reassigns indices.
        if (ReferenceEquals(image.ResolvedName, image.Sprite) && image.ResolvedVersion == _atlas.Version) return image.ResolvedIndex;
        string name = image.Sprite ?? SpriteLibrary.White;
        if (!_atlas.TryFind(name, out int index))
        {
            // This recurses at most once: FinishPending clears the pending task, so a second miss
            // gets false and falls through to the plain sprite.
            if (SpriteLibrary.Contains(name) && FinishAtlas()) return Resolve(image);
            index = _atlas.WhiteIndex;
            if (_unknownSprites.Add(name)) _world.Log.Warning($"image '{image.Name}' asks for unknown sprite '{name}'; drawing it plain");
        }
        // Stores the image's own value, which may be null, rather than the substituted name, so
        // the check at the top matches next time. A fallback index is cached as well and looked up
        // again once the atlas version changes.
        image.ResolvedName = image.Sprite;
        image.ResolvedIndex = index;
        image.ResolvedVersion = _atlas.Version;
        return index;
    }

    /// <summary>The sprite is in the library but not yet in the atlas being packed: finish it now, after drawing what
    /// is queued with the old texture.</summary>
    private bool FinishAtlas()
    {
        // The upload unloads the old texture, so quads already queued with it must reach the GPU
        // first.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        return _atlas.FinishPending();
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        // A 200 by 100 rectangle with aspect 1 has ratio 2, so the width drops to 100 and x moves
        // in by 50.
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    private static Rect FilledPart(Rect r, FillMethod method, FillOrigin origin, float fill)
    {
        if (method == FillMethod.Horizontal)
        {
            float w = r.Width * fill;
            return origin == FillOrigin.Right ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
        }
        float h = r.Height * fill;
        return origin == FillOrigin.Top ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
    }

    /// <summary>The sprite stretched over <paramref name="uvFrom"/> (the whole rectangle by default), drawn over <paramref name="r"/>.</summary>
    private void DrawRect(Matrix3x2 m, Rect r, AtlasSprite s, Color32 c, Rect? uvFrom = null)
    {
        var full = uvFrom ?? r;
        var t0 = SpriteUv(s, full, new Vector2(r.X, r.Y));
        var t1 = SpriteUv(s, full, new Vector2(r.XMax, r.YMax));
        Emit(m, r.X, r.Y, r.XMax, r.YMax, t0.X, t0.Y, t1.X, t1.Y, _atlas.Texture.Id, c);
    }

    /// <summary>Nine slices: corners keep their size (shrunk evenly when the rectangle is smaller than two borders),
    /// edges stretch one way, the middle both.</summary>
    private void DrawSliced(Matrix3x2 m, Rect r, AtlasSprite s, float sliceScale, Color32 c)
    {
        // With border 20, scale 1 and a 100 by 30 rectangle, b is 15; the two inner y stops then
        // coincide and the middle row is skipped below. The texture borders stay full size, so
        // corners are squeezed, not cropped.
        float b = MathF.Min(s.Border * MathF.Max(0f, sliceScale), MathF.Min(r.Width, r.Height) * 0.5f);
        float du = (s.U1 - s.U0) * s.Border / s.Width;
        float dv = (s.V1 - s.V0) * s.Border / s.Height;
        Span<float> xs = stackalloc float[] { r.X, r.X + b, r.XMax - b, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + b, r.YMax - b, r.YMax };
        Span<float> us = stackalloc float[] { s.U0, s.U0 + du, s.U1 - du, s.U1 };
        // V runs from V1 to V0 because ys climbs from the bottom while V0 is the sprite's top row.
        Span<float> vs = stackalloc float[] { s.V1, s.V1 - dv, s.V0 + dv, s.V0 };
        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] - ys[j] <= 0.001f) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0.001f || (i == 1 && j == 1 && s.ClearCentre)) continue;
                Emit(m, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1], _atlas.Texture.Id, c);
            }
        }
    }

    /// <summary>A pie of the rectangle: from the origin's direction around the centre by fill × 360°. The outline runs
    /// along the rectangle's edges, through every corner the sweep passes.</summary>
    private void DrawRadial(Matrix3x2 m, Rect r, AtlasSprite s, float fill, FillOrigin origin, bool clockwise, Color32 c)
    {
        // Angles are in radians, counter-clockwise from local +X, hence the negative sign for
        // clockwise.
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => MathF.PI * 1.5f,
            FillOrigin.Left => MathF.PI,
            _ => MathF.PI * 0.5f,
        };
        float sign = clockwise ? -1f : 1f;
        float sweep = fill * MathF.Tau;
        var centre = r.Center;
        var half = r.Size * 0.5f;

        // Six slots suffice: the start, up to four corners and the end of the sweep.
        Span<float> stops = stackalloc float[6];
        int count = 0;
        stops[count++] = 0f;
        Span<Vector2> corners = stackalloc Vector2[] { new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y), new(half.X, -half.Y) };
        foreach (var corner in corners)
        {
            // The corner's angular distance from the start in the sweep's direction, brought into
            // [0, 2π). For a square filled 0.25 clockwise from the top, the top-right corner gives
            // (π/4 − π/2) × −1 = π/4, inside the π/2 sweep, so two triangles are drawn.
            float along = ((MathF.Atan2(corner.Y, corner.X) - start) * sign) % MathF.Tau;
            if (along < 0f) along += MathF.Tau;
            if (along > 0f && along < sweep) Insert(stops, ref count, along);
        }
        stops[count++] = sweep;

        var tc = SpriteUv(s, r, centre);
        var pc = Vector2.Transform(centre, m);
        var previous = centre + Edge(start, half);
        for (int i = 1; i < count; i++)
        {
            var next = centre + Edge(start + sign * stops[i], half);
            _batch.Triangle(_atlas.Texture.Id, c, pc, tc,
                Vector2.Transform(previous, m), SpriteUv(s, r, previous),
                Vector2.Transform(next, m), SpriteUv(s, r, next));
            previous = next;
        }
    }

    /// <summary>
    /// One insertion-sort step; index 0 never moves because it holds the start stop.
    /// </summary>
    private static void Insert(Span<float> stops, ref int count, float value)
    {
        int i = count++;
        while (i > 1 && stops[i - 1] > value) { stops[i] = stops[i - 1]; i--; }
        stops[i] = value;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves a rectangle of half size <paramref name="half"/>.</summary>
    private static Vector2 Edge(float angle, Vector2 half)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A ray almost parallel to an axis never meets that pair of edges, so the other pair
        // decides.
        float tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return dir * MathF.Min(tx, ty);
    }

    /// <summary>The atlas coordinate of a local point, with the sprite spread over <paramref name="over"/>.</summary>
    private static Vector2 SpriteUv(AtlasSprite s, Rect over, Vector2 local)
    {
        // The divisions rely on DrawImage having rejected rectangles without positive width and
        // height.
        float fx = (local.X - over.X) / over.Width;
        float fy = (local.Y - over.Y) / over.Height;
        return new Vector2(s.U0 + fx * (s.U1 - s.U0), s.V1 - fy * (s.V1 - s.V0));
    }

    /// <summary>A local axis-aligned rectangle (y0 bottom, y1 top) with texture coordinates at its bottom-left and top-right.</summary>
    private void Emit(Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float vBottom, float u1, float vTop, uint texture, Color32 c)
    {
        _batch.Quad(texture, c,
            Vector2.Transform(new Vector2(x0, y0), m), new Vector2(u0, vBottom),
            Vector2.Transform(new Vector2(x0, y1), m), new Vector2(u0, vTop),
            Vector2.Transform(new Vector2(x1, y1), m), new Vector2(u1, vTop),
            Vector2.Transform(new Vector2(x1, y0), m), new Vector2(u1, vBottom));
    }
}
