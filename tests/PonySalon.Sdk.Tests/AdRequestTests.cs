/*
 * Checks that a request's non-personalised flag follows the value of its npa extra: "1" sets it,
 * "0" is stored but leaves it false, and without extras it is false.
 */
using PonySalon.Sdk.Ads;

namespace PonySalon.Sdk.Tests;

public sealed class AdRequestTests
{
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void Npa_extra_marks_the_request_non_personalised(string value, bool expected)
    {
        var request = new AdRequest().AddExtra(AdRequest.NonPersonalisedAdsKey, value);

        Assert.Equal(expected, request.IsNonPersonalised);
        Assert.Equal(value, request.Extras["npa"]);
    }

    [Fact]
    public void A_plain_request_has_no_extras()
    {
        Assert.Empty(new AdRequest().Extras);
        Assert.False(new AdRequest().IsNonPersonalised);
    }
}
