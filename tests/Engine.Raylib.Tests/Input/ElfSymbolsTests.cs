/*
 * Checks that function offsets read from the bytes of an ELF file agree with the addresses of the
 * same library once loaded, and that unusable files or names are refused.
 */
using System.Runtime.InteropServices;
using EmberWings.Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class ElfSymbolsTests
{
    private static readonly string library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void FunctionsTheRendererKeepsToItselfAreFoundWhereTheLoadedLibraryHasThem()
    {
        Assert.True(OperatingSystem.IsLinux(), "the shipped renderer library is read on Linux only");
        var file = File.ReadAllBytes(library);
        var values = new ulong[4];

        Assert.True(ElfSymbols.TryFind(file, ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], values));

        // Loaded, not called: the exported functions' addresses prove that the file's offsets are the memory's.
        var handle = NativeLibrary.Load(library);
        try
        {
            // A symbol's address in memory is the load base plus its value in the file, so this
            // subtraction yields the base.
            var loadedAt = (ulong)NativeLibrary.GetExport(handle, "InitWindow") - values[0];
            // Libraries are mapped in whole pages, so a base that is no multiple of 4096 would
            // mean a wrong value.
            Assert.Equal(0UL, loadedAt % 4096);
            Assert.Equal((ulong)NativeLibrary.GetExport(handle, "CloseWindow"), loadedAt + values[1]);
        }
        finally
        {
            NativeLibrary.Free(handle);
        }

        // The two glfw functions are not compared with an export, only required to differ from the
        // others.
        Assert.Equal(4, values.Distinct().Count());
    }

    [Theory]
    [InlineData("not elf", "InitWindow")]
    [InlineData("truncated", "InitWindow")]
    [InlineData("whole", "NoSuchFunction")]
    [InlineData("whole", "CORE")] // a variable, not a function
    public void AnythingButOneDefinedFunctionOfTheNameIsRefused(string file, string name)
    {
        var bytes = File.ReadAllBytes(library);
        var data = file switch
        {
            "not elf" => System.Text.Encoding.ASCII.GetBytes("#!/bin/sh\necho hello\n" + new string(' ', 100)),
            "truncated" => bytes[..8192],
            _ => bytes,
        };

        Assert.False(ElfSymbols.TryFind(data, [name], new ulong[1]));
    }
}
