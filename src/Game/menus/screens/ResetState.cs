namespace Ferrok.Solitaire;

/// <summary>What the reset question shows, and whether it has been answered (the view then closes).</summary>
public sealed record ResetState(string Question, string ConfirmText, string CancelText, bool Answered);
