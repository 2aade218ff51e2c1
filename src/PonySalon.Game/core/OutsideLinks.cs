using PonySalon.Game.Ads;

namespace PonySalon.Game.Core;

/// <summary>
/// Every link out of the game goes through here, once the parent gate is passed. A link that did not
/// open (refused, no browser, a store page on a desktop) tells the grown-up with a toast as well as its
/// log line, so the tap is not met with silence.
/// </summary>
public static class OutsideLinks
{
    public const string FailedText = "The link could not be opened";

    public static void Open(string url)
    {
        if (!Application.OpenURL(url))
        {
            ToastMessage.Instance?.showToastOnUiThread(FailedText);
        }
    }
}
