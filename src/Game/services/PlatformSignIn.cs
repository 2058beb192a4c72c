namespace Ferrok.Solitaire;

/// <summary>
/// The desktop's sign-in: the operating system's user is the signed-in player once
/// <see cref="Authenticate"/> has run.
/// </summary>
public sealed class PlatformSignIn
{
    private readonly Func<string?> _userName;

    public PlatformSignIn(Func<string?>? userName = null) => _userName = userName ?? (() => Environment.UserName);

    public bool IsSignedIn { get; private set; }

    public string? UserName { get; private set; }

    public void Authenticate(Action<bool>? done = null)
    {
        var name = _userName();
        IsSignedIn = !string.IsNullOrWhiteSpace(name);
        UserName = IsSignedIn ? name : null;
        done?.Invoke(IsSignedIn);
    }
}
