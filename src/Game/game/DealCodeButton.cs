using System.Globalization;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// A button that shows the code of the game in play and puts it on the clipboard when pressed; its
/// caption then says so until the next code is shown. Nothing to show (no game dealt) hides it.
/// </summary>
public sealed class DealCodeButton : Component
{
    public const string CaptionKey = "txtDealCode";
    public const string CopiedKey = "txtDealCodeCopied";

    private DealCode? _code;
    private bool _wired;

    public DealCode? Code => _code;

    /// <summary>Shows the code on the button, or hides the button when there is none.</summary>
    public void Show(DealCode? code)
    {
        Wire();
        _code = code;
        Object.SetActive(code != null);
        if (code is { } c) SetCaption(string.Format(CultureInfo.InvariantCulture, Tr(CaptionKey), c));
    }

    /// <summary>The press: the code goes to the clipboard, and the caption tells whether it went.</summary>
    public void Copy()
    {
        if (_code is not { } code) return;
        if (Scene.Clipboard.SetText(code.ToString())) SetCaption(string.Format(CultureInfo.InvariantCulture, Tr(CopiedKey), code));
    }

    private void Wire()
    {
        if (_wired || Object.GetComponent<Button>() is not { } button) return;
        button.Clicked += Copy;
        _wired = true;
    }

    private void SetCaption(string text)
    {
        var label = Object.Find(UiFactory.CaptionName) ?? Object;
        label.Text = text;
    }

    private static string Tr(string key) => TextHelper.GetTranslation(key) ?? key;
}
