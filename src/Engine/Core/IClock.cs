namespace Ferrok.Engine;

/// <summary>
/// The one source of time for the game: the device's local clock, UTC, and the frame loop's time.
/// Game code never reads <c>DateTime.Now</c> itself, so tests can move time by hand.
/// </summary>
public interface IClock
{
    /// <summary>The device's local date and time, with its UTC offset.</summary>
    DateTimeOffset Now { get; }

    /// <summary>The current UTC time.</summary>
    DateTime UtcNow { get; }

    /// <summary>
    /// The device's date as game time sees it: it follows <see cref="Now"/> while game time runs at its
    /// normal rate and stands still while the time scale is 0 (a paused game), so countdowns kept as
    /// dates stop with the game.
    /// </summary>
    DateTimeOffset GameNow { get; }

    /// <summary>Seconds of game time since the loop started (scaled by <see cref="TimeScale"/>).</summary>
    double Time { get; }

    /// <summary>Seconds of real time since the loop started (not scaled).</summary>
    double RealTime { get; }

    /// <summary>Game seconds the current frame advanced.</summary>
    float DeltaTime { get; }

    /// <summary>Real seconds the current frame advanced.</summary>
    float UnscaledDeltaTime { get; }

    /// <summary>Frames stepped so far.</summary>
    long FrameCount { get; }

    /// <summary>Factor applied to game time; 0 pauses game-time tweens and waits.</summary>
    float TimeScale { get; set; }

    /// <summary>Advances the frame clocks by one frame of <paramref name="realSeconds"/>.</summary>
    void Advance(float realSeconds);
}
