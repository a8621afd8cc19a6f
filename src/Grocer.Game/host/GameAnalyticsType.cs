namespace Grocer.Game;

/// <summary>The analytics events: level counters (1 to 5) and progress nodes (A01 and later).</summary>
public enum GameAnalyticsType
{
    level_start_count = 1,
    level_pass_count = 2,
    level_over_count = 3,
    level_revive1_count = 4,
    level_revive2_count = 5,
    A01 = 6,
    A02 = 7,
    A03 = 8,
    A04 = 9,
    A05 = 10,
    A06 = 11,
    A07 = 12,
    A08 = 13,
    A09 = 14,
    A10 = 15,
    A11 = 16,
    A12 = 17,
}
