using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mindvault.Platform.Raylib;

namespace Mindvault.Platform.Raylib.Tests;

/// <summary>GLFW is started on X11 only, asked again while the server refuses, and a refusal is reported, never a window without OpenGL.</summary>
public sealed unsafe class GlfwOnX11Tests
{
    private static int hints, x11Hints, inits, initsUntilSuccess;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void InitHint(int hint, int value)
    {
        hints++;
        if (hint == 0x00050003 && value == 0x00060004) x11Hints++;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Init() => ++inits >= initsUntilSuccess ? 1 : 0;

    private static MouseButtonHook.Located Glfw() =>
        new(0, 0, 0, 0, (nint)(delegate* unmanaged[Cdecl]<int>)&Init, (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&InitHint, null);

    [Theory]
    [InlineData(1, true, 1)]        // the server takes the first connection
    [InlineData(3, true, 3)]        // it refuses twice, then takes one
    [InlineData(int.MaxValue, false, 5)] // it never does: no window, and the caller says there is no display
    public void Starts_on_x11_or_reports_that_it_could_not(int successOn, bool started, int attempts)
    {
        hints = x11Hints = inits = 0;
        initsUntilSuccess = successOn;

        Assert.Equal(started, GlfwOnX11.Start(Glfw()));
        Assert.Equal(attempts, inits);
        Assert.Equal(attempts, x11Hints);
        Assert.Equal(hints, x11Hints);
    }

    [Fact]
    public void Without_glfw_s_functions_raylib_starts_it_as_before()
    {
        inits = 0;
        Assert.True(GlfwOnX11.Start(new MouseButtonHook.Located(0, 0, 0, 0, 0, 0, "no symbols")));
        Assert.Equal(0, inits);
    }
}
