using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// Templates stay out of the scene tree: they are only copied, never drawn or run themselves.
public sealed partial class GameViewBuilder
{
    private void BuildTemplates()
    {
        _view.CardModel = CardTemplate.Create();
        _view.ChainForCards = CardTemplate.CreateChain();
        _view.RemoveSevenCardsAnimPrefab = new SceneObject("Guitar") { Picture = "Icon_Solo", Size = new Vector2(0.9f, 0.9f) };
        _view.ConfettiPrefab = ConfettiTemplate();
        _view.RewardCoins = RewardCoinsTemplate();
        _view.FloatingTextTemplate = FloatingTextTemplate();
        _view.PowerupInfoBannerPrefab = BannerTemplate();
    }

    private static SceneObject ConfettiTemplate()
    {
        var confetti = new SceneObject("Confetti") { Size = new Vector2(10, 10), LocalPosition = new Vector3(0, 120, 0) };
        confetti.AddComponent(new ConfettiBurst { Pieces = 40, Distance = 760, PieceSize = 64 });
        return confetti;
    }

    /// <summary>The "+10" that rises from a played card, in world units.</summary>
    private static SceneObject RewardCoinsTemplate()
    {
        var text = new SceneObject("RewardCoins") { Size = new Vector2(2.6f, 0.6f) };
        UiFactory.Style(text, "", 0.5f);
        text.Color = UiFactory.Gold;
        text.Outline = Rgba.Hex("#1A0830");
        text.AddComponent(new BonusBehavior { Duration = 0.6f, Distance = 0.6f });
        return text;
    }

    /// <summary>"Awesome" and the streak texts: big, gold, in the upper middle of the screen.</summary>
    private static SceneObject FloatingTextTemplate()
    {
        var text = new SceneObject("FloatingText") { Size = new Vector2(1400, 150), LocalPosition = new Vector3(0, 150, 0) };
        UiFactory.Style(text, "", 100);
        text.Color = UiFactory.Gold;
        text.AddComponent(new RemoveAfter { Seconds = 1.2f });
        return text;
    }

    private static SceneObject BannerTemplate()
    {
        var banner = new SceneObject("PowerUpBanner")
        {
            Size = new Vector2(820, 140),
            LocalPosition = new Vector3(0, 260, 0),
            Picture = "Panel_Dark",
            SortOrder = BannerOrder,
        };
        UiFactory.Rect(banner, InfoBanner.IconName, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(110, 110));
        var description = UiFactory.Label(banner, InfoBanner.DescriptionName, "", 50, new Vector2(60, 0), new Vector2(620, 110));
        description.Color = UiFactory.Gold;
        InfoBanner.Attach(banner);
        return banner;
    }

    /// <summary>A small cream caption naming what stands beside it, in the player's language.</summary>
    private static SceneObject Caption(SceneObject parent, string name, string key, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var caption = UiFactory.Rect(parent, name, anchor, position, size);
        UiFactory.Style(caption, TextHelper.GetTranslation(key) ?? "", fontSize);
        caption.Color = UiFactory.Cream;
        caption.SetAsLastSibling();
        return caption;
    }

    /// <summary>The coin icon the streak box and the summary send to the coin counter.</summary>
    private static SceneObject CoinIconTemplate() => new("CoinIcon") { Picture = "Coin", Size = new Vector2(60, 60) };

    private RewardAnimation CoinStream(SceneObject from) =>
        from.AddComponent(new RewardAnimation
        {
            objectToSpawn = CoinIconTemplate(),
            destination = _coinIcon,
            easeType = Ease.InOutQuad,
            scaleFactor = new Vector2(0.7f, 0.7f),
            amount = 10,
        });
}
