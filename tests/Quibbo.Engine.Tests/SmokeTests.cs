/*
 * Checks that the engine reports a canvas reference height of 2272.
 */
namespace Quibbo.Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void Builds() => Assert.Equal(2272f, Quibbo.Engine.EngineInfo.CanvasReferenceHeight);
}
