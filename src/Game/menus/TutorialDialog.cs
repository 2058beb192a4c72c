using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The modal card that explains one feature: picture, title, one sentence and an OK button. Card
/// taps are ignored while it is open. Showing it marks the tutorial as seen and saves at once, so
/// it counts even if the player never closes it; a free item comes with the first showing only.
/// </summary>
public sealed partial class TutorialDialog : Component, IDialog
{
    public const float GrowDelay = 1f;
    public const float GrowTime = 1f;
    public const float ShrinkTime = 0.5f;
    public const string FreeItemText = "+1 Free";

    private Coroutine? _pending;
    private DialogStack? _stack;

    public SceneObject? TitleTxt { get; set; }
    public SceneObject? DescriptionTxt { get; set; }
    public SceneObject? ItemImage { get; set; }

    /// <summary>A second picture beside (or over) the first, for the tutorials that show two.</summary>
    public SceneObject? CompanionImage { get; set; }

    /// <summary>The "+1 Free" badge shown with a free item.</summary>
    public SceneObject? FreeItemBadge { get; set; }

    /// <summary>The card that pops in and out.</summary>
    public SceneObject? BackgroundImage { get; set; }

    public TutorialTypes Showing { get; private set; }
    public bool IsOpen { get; private set; }

    /// <summary>Shrinking away after <see cref="Close"/>.</summary>
    public bool IsClosing => !IsOpen && Object.ActiveInHierarchy;

    /// <summary>Shows one tutorial (none for <see cref="TutorialTypes.UnInitialized"/>).</summary>
    public void ShowDialog(TutorialTypes tutorialType)
    {
        if (tutorialType == TutorialTypes.UnInitialized) return;
        StopCoroutine(_pending);
        Object.SetActive(true);
        IsOpen = true;
        Showing = tutorialType;
        _stack = Scene.Dialogs;
        _stack.Push(this);
        var page = TutorialPages.Of(tutorialType);
        if (page != null) ShowPage(page, MarkSeen(page));
        if (BackgroundImage != null) BackgroundImage.LocalScale = Vector3.Zero;
        _pending = StartCoroutine(GrowIn());
        GameManager.Save();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        StopCoroutine(_pending);
        if (!Object.ActiveInHierarchy) return;
        if (BackgroundImage != null) Tweens.ScaleTo(BackgroundImage, Vector3.Zero, ShrinkTime);
        _pending = StartCoroutine(HideAfterShrink());
    }

    protected override void OnDisable()
    {
        // Hidden from outside (a view switch) while open: card taps must not stay blocked.
        IsOpen = false;
        LeaveStack();
    }

    protected override void OnDestroy() => LeaveStack();

    /// <summary>Escape on top of the dialog stack closes the card.</summary>
    public void OnKey(Key key)
    {
        if (key == Key.Escape && IsOpen) Close();
    }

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

    private IEnumerator GrowIn()
    {
        yield return Wait.Seconds(GrowDelay);
        if (BackgroundImage != null) Tweens.ScaleTo(BackgroundImage, Vector3.One, GrowTime);
        _pending = null;
    }

    private IEnumerator HideAfterShrink()
    {
        yield return Wait.Seconds(ShrinkTime);
        _pending = null;
        Object.SetActive(false);
    }

    private void LeaveStack()
    {
        _stack?.Remove(this);
        _stack = null;
    }

    private static void SetText(SceneObject? target, string text)
    {
        if (target != null) target.Text = text;
    }
}
