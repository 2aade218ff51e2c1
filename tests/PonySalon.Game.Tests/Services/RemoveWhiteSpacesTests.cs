/*
 * Pins RemoveWhiteSpaces to deleting the plain space wherever it stands, at the ends and in runs
 * too.
 */
using PonySalon.Game.Services;

namespace PonySalon.Game.Tests.Services;

public class RemoveWhiteSpacesTests
{
    /// <summary>
    /// Tabs and no-break spaces are the limits: in the row with both kinds of space, only the plain
    /// one goes.
    /// </summary>
    [Theory]
    [InlineData("Hair Dryer _Start", "HairDryer_Start")]
    [InlineData("Shower_Start", "Shower_Start")]
    [InlineData("Selection_04 Spa", "Selection_04Spa")]
    [InlineData("  two  spaces  ", "twospaces")]
    [InlineData("tab\tstays", "tab\tstays")]
    [InlineData("no\u00a0break space", "no\u00a0breakspace")]
    [InlineData("", "")]
    [InlineData(" ", "")]
    public void Removes_every_plain_space_and_nothing_else(string name, string expected) =>
        Assert.Equal(expected, AppMetricaReportEvent.RemoveWhiteSpaces(name));
}
