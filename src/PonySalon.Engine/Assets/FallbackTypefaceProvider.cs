using PonySalon.Engine.Rendering;
using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace PonySalon.Engine.Assets;

/// <summary>Lettering in art uses the game's font whatever family it names: the dependency-free
/// Skia build cannot ask the system for fonts, so SVG text would otherwise draw nothing.</summary>
internal sealed class FallbackTypefaceProvider : ITypefaceProvider
{
    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        SystemFonts.DefaultFont is null ? null : SystemFonts.DefaultTypeface;
}
