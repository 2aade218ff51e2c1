using PonySalon.Game.Core;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Food;

/// <summary>
/// The pony's mouth: a food that touches it vanishes into it and the eating animation runs; at the
/// animation's end the mouth calls <see cref="EndAnimation"/>: sparkles, blinking again, the event.
/// Foods that arrive while one is chewed wait their turn, so every food is eaten and counted once;
/// when the last is eaten the plates are told.
/// </summary>
public class Eating : Component
{
    public const string EatState = "Eat";

    /// <summary>The food being eaten now, or null while the mouth is free.</summary>
    public Collider2D? myBounder;

    public GameObject? particalAfterEat;

    /// <summary>The object hidden when the food being eaten is done (the food itself).</summary>
    public GameObject? Eater;
    public Animator? blinking;

    /// <summary>Every food of the scene; one mouth serves them all.</summary>
    public List<Collider2D> foods = [];

    /// <summary>Filled again once every food is eaten.</summary>
    public Plates? plates;

    private readonly Queue<Collider2D> waiting = new();
    private Collider2D? mouth;
    private Animator? eating;

    /// <summary>Foods in the mouth waiting for the one being chewed.</summary>
    public int Waiting => waiting.Count;

    protected override void Awake()
    {
        mouth = GetComponent<Collider2D>();
        eating = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (mouth is null)
        {
            return;
        }
        foreach (var food in foods)
        {
            if (food.GetComponent<Image>() is { Enabled: true } picture && food.Bounds.Intersects(mouth.Bounds))
            {
                // Into the mouth at once, eaten now or after the one being chewed.
                picture.Enabled = false;
                if (myBounder is null)
                {
                    Chew(food);
                }
                else
                {
                    waiting.Enqueue(food);
                }
            }
        }
        if (myBounder is not null && myBounder.Bounds.Intersects(mouth.Bounds))
        {
            AppController.soundCheck(GameObject);
        }
    }

    private void Chew(Collider2D food)
    {
        myBounder = food;
        Eater = food.GameObject;
        if (blinking is not null)
        {
            blinking.Enabled = false;
        }
        AppController.soundCheck(GameObject);
        if (eating is not null)
        {
            // From the first bite, whatever the last food left it at.
            eating.Play(EatState);
            eating.Enabled = true;
        }
    }

    public void EndAnimation()
    {
        if (blinking is not null)
        {
            blinking.Enabled = true;
        }
        Eater?.SetActive(false);
        particalAfterEat?.SetActive(false);
        particalAfterEat?.SetActive(true);
        if (eating is not null)
        {
            eating.Enabled = false;
            eating.Play(EatState);
        }
        myBounder = null;
        Eater = null;
        Wardrobe.WardrobeVoice.RandomCall();
        GameplayAnalytics.NewDesignEvent("Eating_Complete");
        if (waiting.Count > 0)
        {
            Chew(waiting.Dequeue());
        }
        else if (plates is not null && foods.TrueForAll(f => !f.GameObject.ActiveSelf))
        {
            plates.Feast();
        }
    }
}
