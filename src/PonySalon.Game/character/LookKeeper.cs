namespace PonySalon.Game.Character;

/// <summary>
/// Watches the run's look frame by frame, wherever a change comes from (an item, a colour, a none
/// button): a change of a worn slot is stored, and anything put on makes her happy. One rule for
/// every wardrobe family.
/// </summary>
public sealed class LookKeeper : Component
{
    private readonly Sprite?[] seen = new Sprite?[CharacterLook.All.Count];

    protected override void Awake() => Remember();

    protected override void Update()
    {
        var worn = false;
        var putOn = false;
        for (var i = 0; i < seen.Length; i++)
        {
            var now = CharacterLook.All[i].Get();
            if (!ReferenceEquals(seen[i], now))
            {
                worn |= i < CharacterLook.Worn.Count;
                putOn |= now is not null;
                seen[i] = now;
            }
        }
        if (worn)
        {
            StoredLook.Save();
        }
        if (putOn)
        {
            GetComponent<PonyLife>()?.Delight();
        }
    }

    private void Remember()
    {
        for (var i = 0; i < seen.Length; i++)
        {
            seen[i] = CharacterLook.All[i].Get();
        }
    }
}
