using PonySalon.Engine;

namespace PonySalon.Sdk.Simulation;

/// <summary>The canvas every banner strip of both networks draws on: above the scenes, below full-screen ads.</summary>
internal sealed class BannerCanvas
{
    public const int SortingOrder = FullScreenOverlay.SortingOrder - 1;

    private readonly Canvas canvas = UiBuilder.PersistentOverlay("Sdk Banners", SortingOrder);

    public BannerStrip Strip(string name, string label, int width, int height) =>
        new(canvas.Transform, name, label, width, height);

    public void Remove() => GameObject.Destroy(canvas.GameObject);
}
