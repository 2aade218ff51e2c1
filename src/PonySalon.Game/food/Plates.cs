using PonySalon.Game.Core;

namespace PonySalon.Game.Food;

/// <summary>
/// The food table after the last bite: the pony cheers, hearts rise, and a moment later every food
/// pops back onto its plate so the meal can go on.
/// </summary>
public class Plates : Component
{
    public const float RefillSeconds = 1.6f;
    public const float PopSeconds = 0.35f;

    public List<GameObject> foods = [];

    /// <summary>Hearts that rise over the pony when the plates are empty.</summary>
    public GameObject? cheer;

    /// <summary>The pony, which hops for joy.</summary>
    public Character.PonyLife? pony;

    /// <summary>Its own sound is the pop heard as the plates fill; the plates' own sound is the cheer.</summary>
    public GameObject? pop;

    public const float HopHeight = 30f;

    private readonly List<System.Numerics.Vector3> homes = [];

    /// <summary>How often the plates were filled again.</summary>
    public int Refills { get; private set; }

    protected override void Start()
    {
        homes.Clear();
        homes.AddRange(foods.Select(f => f.Transform.Position));
    }

    /// <summary>Every food is eaten: a cheer now, full plates soon.</summary>
    public void Feast()
    {
        cheer?.SetActive(false);
        cheer?.SetActive(true);
        AppController.soundCheck(GameObject);
        pony?.Hop(HopHeight);
        Invoke(nameof(Refill), RefillSeconds);
    }

    public void Refill()
    {
        for (var i = 0; i < foods.Count; i++)
        {
            var food = foods[i];
            food.Transform.Position = homes[i];
            if (food.GetComponent<Image>() is { } picture)
            {
                picture.Enabled = true;
            }
            // The idle bob waits for the pop: it starts from the scale it finds.
            var bob = food.GetComponent<TweenAnimation>();
            if (bob is not null)
            {
                bob.Enabled = false;
            }
            food.Transform.LocalScale = new System.Numerics.Vector3(0.2f, 0.2f, 1f);
            food.SetActive(true);
            food.Transform.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack).OnComplete(() =>
            {
                if (bob is not null)
                {
                    bob.Enabled = true;
                }
            });
        }
        AppController.soundCheck(pop);
        Refills++;
    }
}
