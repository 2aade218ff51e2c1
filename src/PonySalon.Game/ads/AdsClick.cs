namespace PonySalon.Game.Ads;

/// <summary>Passes a tap on this object's 2D collider on to another object, as a message by method name.</summary>
public class AdsClick : Component
{
    public GameObject? TragetObject;

    public string SendMessageToTraget = "";

    private Collider2D? box;

    protected override void Awake() => box = GetComponent<Collider2D>();

    protected override void Update()
    {
        if (Input.TouchCount == 0 || Input.GetTouch(0).Phase != TouchPhase.Began || box is not { Enabled: true } collider)
        {
            return;
        }
        var point = Camera.MainView.ScreenToWorld(Input.GetTouch(0).Position);
        if (collider.OverlapPoint(point) && TragetObject is not null && SendMessageToTraget.Length > 0)
        {
            TragetObject.SendMessage(SendMessageToTraget);
        }
    }
}
