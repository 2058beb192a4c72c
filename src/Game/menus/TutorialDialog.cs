using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The modal card that explains one feature: picture, title, one sentence and an OK button. Card
/// taps are ignored while it is open. Showing it marks the tutorial as seen and saves at once, so
/// it counts even if the player never closes it; a free item comes with the first showing only.
/// </summary>
public sealed partial class TutorialDialog : DialogPanelBase
{
    public const float GrowDelay = 1f;
    public const float GrowTime = 1f;
    public const float ShrinkTime = 0.5f;
    public const string FreeItemText = "+1 Free";

    public TutorialDialog()
    {
        ShowEffectTime = GrowTime;
        CloseEffectTime = ShrinkTime;
        HideCloseButton = true;
        EscapeClosesAtOnce = true;
    }

    public SceneObject? TitleTxt { get; set; }
    public SceneObject? DescriptionTxt { get; set; }
    public SceneObject? ItemImage { get; set; }

    /// <summary>A second picture beside (or over) the first, for the tutorials that show two.</summary>
    public SceneObject? CompanionImage { get; set; }

    /// <summary>The "+1 Free" badge shown with a free item.</summary>
    public SceneObject? FreeItemBadge { get; set; }

    /// <summary>The card that pops in and out.</summary>
    public SceneObject? BackgroundImage
    {
        get => PanelBackgroundImage;
        set => PanelBackgroundImage = value;
    }

    public TutorialTypes Showing { get; private set; }

    /// <summary>Shown and not yet closing.</summary>
    public bool IsOpen => IsShowing && !IsClosing;

    /// <summary>Shows one tutorial (none for <see cref="TutorialTypes.UnInitialized"/>), over the play dialog too.</summary>
    public void ShowDialog(TutorialTypes tutorialType)
    {
        if (tutorialType == TutorialTypes.UnInitialized) return;
        Showing = tutorialType;
        var page = TutorialPages.Of(tutorialType);
        if (page != null) ShowPage(page, MarkSeen(page));
        ShowRegardlessOfPlayDialog();
        GameManager.Save();
    }

    public override void Close()
    {
        if (IsOpen) base.Close();
    }

    // The card waits a moment, then grows from a point.
    protected override void PlayShowEffect(SceneObject body)
    {
        body.LocalScale = Vector3.Zero;
        Tweens.ScaleTo(body, Vector3.One, GrowTime, delay: GrowDelay);
    }

    protected override void PlayCloseEffect(SceneObject body) => Tweens.ScaleTo(body, Vector3.Zero, ShrinkTime);

    /// <summary>Sets the seen bit; true when this is the first showing (the free item comes with it).</summary>
    private static bool MarkSeen(TutorialPage page)
    {
        var player = GameManager.Player;
        var bit = TutorialBits.BitOf(page.Type);
        var first = (player.SeenTutorials & bit) == 0;
        player.SeenTutorials |= bit;
        if (first) page.FreeItem?.Invoke(player);
        return first;
    }

    private void ShowPage(TutorialPage page, bool firstShowing)
    {
        SetText(TitleTxt, TextHelper.GetTranslation(page.TitleKey) ?? page.Title);
        SetText(DescriptionTxt, TextHelper.GetTranslation(page.TextKey) ?? page.Text);
        PlacePictures(page.Kind, SpriteOf(page.Type), page.Companion);
        FreeItemBadge?.SetActive(firstShowing && page.HasFreeItem);
    }

    private static void SetText(SceneObject? target, string text)
    {
        if (target != null) target.Text = text;
    }
}
