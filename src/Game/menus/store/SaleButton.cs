using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The menu's sale button: it counts the running sale down and goes away when the sale is over.</summary>
public sealed class SaleButton : Component
{
    /// <summary>The caption that shows the time left.</summary>
    public SceneObject? TimeText { get; set; }

    protected override void Update()
    {
        var left = GameManager.Game?.SaleEvent?.IsInSalePeriod == true ? SaleOffer.TimeLeftText() : null;
        if (left == null)
        {
            Object.SetActive(false);
            return;
        }
        if (TimeText != null && TimeText.Text != left) TimeText.Text = left;
    }

    protected override void OnCloned(ReferenceMap map) => TimeText = map.Get(TimeText);
}
