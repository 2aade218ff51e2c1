namespace PonySalon.Engine;

/// <summary>Settings for a whole UI subtree: its alpha multiplies every graphic below.</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, buttons below ignore the pointer (they still hide what is behind them).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
