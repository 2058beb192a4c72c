using System.Globalization;
using Ferrok.Solitaire;
using Ferrok.Solitaire.SaveKill;

// Ferrok.SaveKill [rounds]            kills a saving child that many times (200 by default) and reports
// Ferrok.SaveKill child <folder>      the child: loads the profile, then saves a changing profile without end
const string Key = "k1ll-test-key-16";

if (args.Length == 2 && args[0] == "child") return SavingChild.Run(args[1], Key);
var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
return KillRounds.Run(rounds, Key);
