using PonySalon.Game.Core;

namespace PonySalon.Game.Tests;

/// <summary>The game talks to the SDK types and the engine only: never to the simulation behind the SDKs or the window.</summary>
public class AssemblyBoundaryTests
{
    [Theory]
    [InlineData("PonySalon.Sdk.Simulation")]
    [InlineData("PonySalon.Desktop")]
    [InlineData("Raylib-cs")]
    public void The_game_assembly_does_not_reference(string assembly)
    {
        var references = typeof(AppController).Assembly.GetReferencedAssemblies().Select(a => a.Name);

        Assert.DoesNotContain(assembly, references);
    }

    [Fact]
    public void The_game_assembly_references_the_sdk_types()
    {
        var references = typeof(AppController).Assembly.GetReferencedAssemblies().Select(a => a.Name);

        Assert.Contains("PonySalon.Sdk", references);
    }
}
