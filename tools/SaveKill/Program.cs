/*
 * Picks the process's role from its arguments: the parent runs the kill rounds and starts this
 * same program again as the child.
 */
using System.Globalization;
using Ferrok.Solitaire;
using Ferrok.Solitaire.SaveKill;

// Shared by both roles, since the parent reads back what the child saved.
const string Key = "k1ll-test-key-16";
const string Usage = """
    usage: Ferrok.SaveKill [ROUNDS]         kills a saving child ROUNDS times (200 by default, at least 1) and reports
           Ferrok.SaveKill child FOLDER     the child: loads the profile, then saves a changing profile without end
    """;

if (args is ["child", var folder] && !string.IsNullOrWhiteSpace(folder)) return SavingChild.Run(folder, Key);
if (args is ["--help" or "-h"])
{
    Console.WriteLine(Usage);
    return 0;
}
if (args.Length == 0) return KillRounds.Run(200, Key);
// NumberStyles.None takes digits only, so "-5", "+5" and " 5" end in the usage error, as does "0".
if (args.Length == 1 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var rounds) && rounds > 0) return KillRounds.Run(rounds, Key);
Console.Error.WriteLine($"Ferrok.SaveKill: cannot use the arguments '{string.Join(' ', args)}'");
Console.Error.WriteLine(Usage);
// Differs from the 1 that KillRounds.Run returns for a failed run.
return 2;
