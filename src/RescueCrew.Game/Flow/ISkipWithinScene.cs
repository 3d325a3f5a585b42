namespace RescueCrew.Game.Flow;

/// <summary>A scene script whose video skip jumps ahead within its own scene instead of leaving it (its row has no skip).</summary>
public interface ISkipWithinScene
{
    void Skipped();
}
