namespace PonySalon.Game.Food;

/// <summary>Starts a new painting whenever the picture under a <see cref="ColorAppear"/> is swapped for another.</summary>
public class FreshPaint : Component
{
    private ColorAppear? paint;
    private Image? image;

    protected override void Awake()
    {
        paint = GetComponent<ColorAppear>();
        image = GetComponent<Image>();
    }

    protected override void LateUpdate()
    {
        if (paint is { Enabled: true } && image?.Sprite is { } sprite && sprite != paint.WorkingSprite)
        {
            paint.CreateDummySprite();
        }
    }
}
