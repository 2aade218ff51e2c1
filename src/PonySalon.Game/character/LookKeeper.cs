namespace PonySalon.Game.Character;

/// <summary>
/// Stores the run's look whenever a slot changes, wherever the change came from (an item, a colour,
/// a none button): it compares the worn slots with what it saw last, frame by frame.
/// </summary>
public sealed class LookKeeper : Component
{
    private readonly Sprite?[] seen = new Sprite?[CharacterLook.Worn.Count];

    protected override void Awake() => Remember();

    protected override void Update()
    {
        if (Changed())
        {
            Remember();
            StoredLook.Save();
        }
    }

    private bool Changed()
    {
        for (var i = 0; i < seen.Length; i++)
        {
            if (!ReferenceEquals(seen[i], CharacterLook.Worn[i].Get()))
            {
                return true;
            }
        }
        return false;
    }

    private void Remember()
    {
        for (var i = 0; i < seen.Length; i++)
        {
            seen[i] = CharacterLook.Worn[i].Get();
        }
    }
}
