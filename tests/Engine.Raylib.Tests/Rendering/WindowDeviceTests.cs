/*
 * Pins two decisions made from text alone: whether the font that was matched belongs to the family
 * in the pattern, and whether a device string names a software renderer. Null is a valid input to
 * both and gives false.
 */
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class WindowDeviceTests
{
    // fontconfig answers a missing family with its nearest font; only the family asked for may stand for it.
    [Theory]
    [InlineData("Dosis:style=ExtraBold", "Dosis,Dosis ExtraBold", true)]
    [InlineData("Dosis:style=ExtraBold", "DejaVu Sans", false)]
    [InlineData("DejaVu Sans:style=Bold", "DejaVu Sans", true)]
    [InlineData("sans-serif:style=Bold", "Liberation Sans", true)]
    [InlineData("Dosis", null, false)]
    public void OnlyTheFamilyAskedForIsTaken(string pattern, string? matched, bool taken)
        => Assert.Equal(taken, FontLocator.IsFamily(pattern, matched));

    /// <summary>
    /// Matching has to be narrow: the Mesa driver row is hardware and must stay false, while
    /// llvmpipe draws on the processor.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620", false)]
    [InlineData("PowerVR Rogue GE8320", false)]
    [InlineData(null, false)]
    public void OnlyARendererOnTheProcessorIsHeldToFewerSamples(string? device, bool software)
        => Assert.Equal(software, MultisampleTarget.IsSoftware(device));
}
