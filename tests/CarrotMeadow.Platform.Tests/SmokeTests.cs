/*
 * Passes when the test assembly loads and a test in it runs.
 */
namespace CarrotMeadow.Platform.Tests;

public class ProjectSmokeTests
{
    [Fact]
    public void AssemblyLoads() => Assert.NotNull(typeof(ProjectSmokeTests).Assembly);
}
