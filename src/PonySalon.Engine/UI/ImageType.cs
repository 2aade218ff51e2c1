namespace PonySalon.Engine;

public enum ImageType
{
    Simple,

    /// <summary>Only <see cref="Image.FillAmount"/> of the picture shows, cut along the fill method.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
}
