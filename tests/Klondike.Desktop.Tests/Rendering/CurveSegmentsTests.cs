/*
 * Checks CurveSegments.For by geometry: enough segments to keep an arc within the tolerance, a
 * share in proportion to the sweep, and a minimum for tiny radii.
 */
using Klondike.Desktop.Rendering;

namespace Klondike.Desktop.Tests.Rendering;

public class CurveSegmentsTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    [InlineData(20f)]
    [InlineData(80f)]
    [InlineData(400f)]
    public void For_AFullCircleStraysUnderAQuarterPixel(float radius)
    {
        var segments = CurveSegments.For(radius, 360f);

        // A chord's middle lies radius * (1 - cos(half its angle)) inside the arc: 8 segments at
        // radius 1 stray about 0.076.
        var sagitta = radius * (1 - MathF.Cos(MathF.PI / segments));
        Assert.True(sagitta <= CurveSegments.Tolerance + 1e-4f, $"{segments} segments stray {sagitta} px");
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(300f)]
    public void For_AQuarterArcGetsAQuarterOfTheCircle(float radius)
    {
        Assert.Equal((int)MathF.Ceiling(CurveSegments.For(radius, 360f) / 4f), CurveSegments.For(radius, 90f));
    }

    [Fact]
    public void For_ArcsAlwaysHaveSomeSegments()
    {
        Assert.True(CurveSegments.For(0f, 90f) >= 2);
        Assert.True(CurveSegments.For(0.1f, 360f) >= 8);
    }
}
