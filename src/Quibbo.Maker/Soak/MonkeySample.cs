namespace Quibbo.Maker.Soak;

/// <summary>
/// The live counts of a world at one moment of a monkey run. <c>Scene</c> carries the level's
/// number while one is on screen ("GamePlay level 7"). <c>Launch</c> counts the relaunches
/// before it; <c>View</c> names the panels open on the scene's canvases; objects and components count those
/// panels, the rest of the scene and the persistent objects, never a closed panel.
/// </summary>
public readonly record struct MonkeySample(
    double Second, int Launch, string Scene, string View, int Objects, int Components, int Animations, int Routines, int TimedCalls)
{
    public static readonly string[] Measures = ["objects", "components", "animations", "routines", "timed calls"];

    public int this[int measure] => measure switch
    {
        0 => Objects,
        1 => Components,
        2 => Animations,
        3 => Routines,
        _ => TimedCalls,
    };
}
