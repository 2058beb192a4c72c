/*
 * Assembles the object tree of one level badge on the map picture and returns its LevelButton,
 * wired to the parts it later changes. Build runs once per badge and sets neither position nor
 * state: LevelMapManager places the root from the map file, and LevelButton picks face, glow and
 * stars from the player's profile.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Builds one level badge: glow, face, bold number, the three goal stars and the leaderboard's three above.</summary>
public static class LevelButtonBuilder
{
    public static readonly Vector2 BadgeSize = new(120, 120);
    private static readonly Rgba GlowColor = Rgba.Hex("#FF4FD8");

    public static LevelButton Build(SceneObject mapPicture, int index, SoundSource? refuseAudio)
    {
        var root = mapPicture.AddChild("Level" + (index + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        // Same bottom-centre anchor as the road object, because LevelMapRoad uses the badges'
        // local positions directly as dot positions; changing one alone would shift the road off
        // the badges.
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0f);
        root.Size = BadgeSize;
        var glow = UiFactory.Centred(root, "Glow", Vector2.Zero, new Vector2(250, 250), "Glow");
        glow.Color = GlowColor;
        glow.SetActive(false);
        var face = UiFactory.Centred(root, "Face", Vector2.Zero, BadgeSize, "LevelBadge");
        var number = UiFactory.TextBlock(face, "Number", "", 50, new Vector2(0, 3), new Vector2(110, 70), bold: true);
        number.Wrap = false;
        number.Outline = new Rgba(0.1f, 0.03f, 0.2f, 0.85f);
        var button = root.AddComponent<Button>();
        // The press handler is not attached here; LevelButton subscribes to the button's Clicked
        // in its Start.
        var level = root.AddComponent(new LevelButton
        {
            PlayLevelButton = button,
            ButtonFace = face,
            ButtonText = number,
            SwirlEffect = glow,
            RefuseAudio = refuseAudio,
            CompletionImg = Star(root, "CompletionStar", new Vector2(-38, -64), 38),
            TimeImg = Star(root, "TimeStar", new Vector2(0, -72), 38),
            StreakImg = Star(root, "StreakStar", new Vector2(38, -64), 38),
            LeaderboardCompletionImg = LeaderboardStar(root, "LeaderboardCompletionStar", new Vector2(-28, 70)),
            LeaderboardTimeImg = LeaderboardStar(root, "LeaderboardTimeStar", new Vector2(0, 76)),
            LeaderboardStreakImg = LeaderboardStar(root, "LeaderboardStreakStar", new Vector2(28, 70)),
        });
        // Index is zero-based, so index 0 gives level 1; a map layout later overwrites this number
        // with its own entry's.
        level.SetLevelNumber(index + 1);
        return level;
    }

    private static SceneObject Star(SceneObject parent, string name, Vector2 at, float size) =>
        UiFactory.Centred(parent, name, at, new Vector2(size, size), "StarEmpty");

    private static SceneObject LeaderboardStar(SceneObject parent, string name, Vector2 at)
    {
        var star = Star(parent, name, at, 28);
        // Stays hidden until CheckLeaderboardStatus finds the leaderboard on and the level within
        // reach.
        star.SetActive(false);
        return star;
    }
}
