namespace PonySalon.Engine;

/// <summary>Pure rectangle maths for images: aspect fitting and fill cropping.</summary>
internal static class ImageGeometry
{
    /// <summary>The largest rectangle of the given aspect centred inside <paramref name="area"/>.</summary>
    public static Rect Fit(Rect area, float aspect)
    {
        if (area.Height <= 0f || aspect <= 0f)
        {
            return area;
        }
        if (area.Width / area.Height > aspect)
        {
            var w = area.Height * aspect;
            return new Rect(area.X + (area.Width - w) / 2f, area.Y, w, area.Height);
        }
        var h = area.Width / aspect;
        return new Rect(area.X, area.Y + (area.Height - h) / 2f, area.Width, h);
    }

    /// <summary>
    /// Keeps <paramref name="amount"/> of the quad (local space, y up) and of the source
    /// (texture pixels, y down), from the fill origin's side.
    /// </summary>
    public static (Rect Quad, Rect Source) Crop(Rect quad, Rect source, FillMethod method, int origin, float amount)
    {
        var cut = 1f - amount;
        if (method == FillMethod.Horizontal)
        {
            return origin == 0
                ? (quad with { Width = quad.Width * amount }, source with { Width = source.Width * amount })
                : (new Rect(quad.X + quad.Width * cut, quad.Y, quad.Width * amount, quad.Height),
                   new Rect(source.X + source.Width * cut, source.Y, source.Width * amount, source.Height));
        }
        // Source rows count down from the top, local space counts up: bottom fill keeps the source's lower rows.
        return origin == 0
            ? (quad with { Height = quad.Height * amount },
               new Rect(source.X, source.Y + source.Height * cut, source.Width, source.Height * amount))
            : (new Rect(quad.X, quad.Y + quad.Height * cut, quad.Width, quad.Height * amount),
               source with { Height = source.Height * amount });
    }
}
