using Quibbo.Game.Toolkit.Gesture;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Touch both at once: the two objects named "result1" and "result2" must both be touched
/// within a quarter of a second (or one held while the other is touched). The toolkit's rule.</summary>
public sealed class Stage26 : SaveBoth;
