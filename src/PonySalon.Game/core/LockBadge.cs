namespace PonySalon.Game.Core;

/// <summary>Shows a padlock on a map board for as long as the board is locked.</summary>
public class LockBadge : Component
{
    public GameObject? badge;

    private MapSelection? board;

    protected override void Awake() => board = GetComponent<MapSelection>();

    protected override void Update()
    {
        var locked = board?.isLock ?? false;
        if (badge is not null && badge.ActiveSelf != locked)
        {
            badge.SetActive(locked);
        }
    }
}
