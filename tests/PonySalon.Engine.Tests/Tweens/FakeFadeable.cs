namespace PonySalon.Engine.Tests.Tweening;

/// <summary>Stands in for an image, text or canvas group.</summary>
internal sealed class FakeFadeable : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
