namespace PonySalon.Game.Core;

/// <summary>
/// Small operations called by buttons and animation events; one class serves many objects, each
/// using the fields its operations need. The photo operations are in photo/.
/// </summary>
public partial class AnimationFunctionCalling : Component
{
    /// <summary>Objects hidden for the photo.</summary>
    public List<GameObject> hide = [];

    /// <summary>Objects shown again after the photo.</summary>
    public List<GameObject> show = [];

    /// <summary>The photo frame: its image shows the photo.</summary>
    public GameObject? particals;

    public GameObject? share;
    public GameObject? blackpanal;

    /// <summary>No sound of its own when shown.</summary>
    public bool pataNai;
}
