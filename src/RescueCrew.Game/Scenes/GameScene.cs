using RescueCrew.Driver;
using RescueCrew.Game.Flow;
using RescueCrew.Platform.Core;

namespace RescueCrew.Game.Scenes;

/// <summary>
/// One scene of the game, everything the rest of the game needs to know about it: how it is built, where the
/// router takes it, and how the demo plays it. Moves are functions of the game state; null where there is none.
/// </summary>
/// <param name="Name">The name the scene is loaded by.</param>
/// <param name="Build">Puts the scene's objects together.</param>
public sealed record GameScene(string Name, Action<Scene, GameContent> Build)
{
    /// <summary>The build position of a scene that is also loaded by number; -1 for the others.</summary>
    public int BuildPosition { get; init; } = -1;

    /// <summary>Where the scene goes when it is done (its script or its Next button); it may move the line on first.</summary>
    public Func<GameManager, string>? Next { get; init; }

    /// <summary>Whether that move comes with an ad break, asked for before the state moves and the next scene loads.</summary>
    public bool AdBreakOnNext { get; init; }

    /// <summary>Where the video skip sends it, with no ad break and the line left where it is.</summary>
    public Func<GameManager, string>? Skip { get; init; }

    /// <summary>How the demo, and the tests, play the scene through to its end.</summary>
    public Action<GameDriver>? Play { get; init; }

    /// <summary>A move that goes to the same scene whatever the state.</summary>
    public static Func<GameManager, string> To(string scene) => _ => scene;
}
