namespace Ferrok.Solitaire;

/// <summary>One switch of the options' game column: its object's name, its caption, the setting it shows and what a change sets off.</summary>
public sealed record SettingRow(string Name, string Caption, Func<GameSettings, bool> Read, Action<GameSettings, bool> Write, Action<GameSettings>? Changed);
