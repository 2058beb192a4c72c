using System.Text.Json.Serialization;

namespace Ferrok.Solitaire;

/// <summary>One entry of the level list: which layout and economy a level uses and its special cards.</summary>
public sealed class LevelInfo
{
    public int LevelNumber { get; set; }

    /// <summary>Attached from the layout file on first use; the deal writes into it, so it is kept per run.</summary>
    [JsonIgnore]
    public LayoutInfo? Layout { get; set; }

    /// <summary>Linked after the lists are read; a level without one cannot be played.</summary>
    [JsonIgnore]
    public EconomyInfo? Economy { get; set; }

    public int LayoutFileNumber { get; set; }
    public int EconomyFileNumber { get; set; }
    public string BackgroundImage { get; set; } = "";
    public bool HasBonusCard { get; set; }
    public bool UseChain { get; set; }
    public int NumberOfChains { get; set; }
    public bool UseMoonCard { get; set; }
    public bool UseBombs { get; set; }
    public int NumberOfBombs { get; set; }
}
