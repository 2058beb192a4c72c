namespace Ferrok.Solitaire;

/// <summary>The platform-specific side of the store facility.</summary>
public interface IStoreExtensions
{
    /// <summary>The platform's name, as the restore log line gives it.</summary>
    string Platform { get; }

    /// <summary>Restoring earlier purchases exists only on Apple's platforms.</summary>
    bool CanRestorePurchases { get; }
}
