using RescueCrew.Game.Settings;

namespace RescueCrew.Game;

/// <summary>Where the game's pictures, sounds and shipped settings are: the assets folder beside the program.</summary>
public static class GameAssets
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Picture(string name) => Path.Combine(Root, "art", name + ".svg");

    public static string Sound(string name) => Path.Combine(Root, "sounds", name + ".ogg");

    public static string Settings => Path.Combine(Root, Game.Settings.GameSettings.FileName);

    /// <summary>The game's icon drawn at a size of <paramref name="pixels"/> square.</summary>
    public static string Icon(int pixels) => Path.Combine(Root, "icons", $"rescuecrew-{pixels}.png");
}
