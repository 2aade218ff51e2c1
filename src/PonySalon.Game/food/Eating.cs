using PonySalon.Game.Core;
using PonySalon.Sdk.Analytics;

namespace PonySalon.Game.Food;

/// <summary>
/// The pony's mouth: while a food touches it the food vanishes and the eating animation runs; at
/// the animation's end the mouth calls <see cref="EndAnimation"/>: sparkles, blinking again, the event.
/// </summary>
public class Eating : Component
{
    public const string EatState = "Eat";

    /// <summary>The food being eaten (the one of <see cref="foods"/> that touched the mouth last).</summary>
    public Collider2D? myBounder;

    public GameObject? particalAfterEat;
    public GameObject? Eater;
    public Animator? blinking;

    /// <summary>Every food of the scene; one mouth serves them all.</summary>
    public List<Collider2D> foods = [];

    private Collider2D? mouth;
    private Animator? eating;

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
            if (food.GetComponent<Image>() is { Enabled: true } && food.Bounds.Intersects(mouth.Bounds))
            {
                myBounder = food;
                Eater = food.GameObject;
            }
        }
        if (myBounder is null || !myBounder.Bounds.Intersects(mouth.Bounds))
        {
            return;
        }
        if (blinking is not null)
        {
            blinking.Enabled = false;
        }
        AppController.soundCheck(GameObject);
        if (myBounder.GetComponent<Image>() is { } picture)
        {
            picture.Enabled = false;
        }
        if (eating is not null)
        {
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
            // Back to the first bite, so the next food starts the animation from the beginning.
            eating.Play(EatState);
        }
        myBounder = null;
        Wardrobe.WardrobeVoice.RandomCall();
        GameplayAnalytics.NewDesignEvent("Eating_Complete");
    }
}
