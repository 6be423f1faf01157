/*
 * Checks that functions can be found by name in the raw bytes of an ELF library. Raylib's own
 * library serves as the whole file, and text or cut-off bytes as input that must give an empty
 * result.
 */
using Ostrana.Desktop.Native;

namespace Ostrana.Desktop.Tests.Native;

public sealed class ElfSymbolTableTests
{
    private static readonly string[] WANTED = ["GetWindowHandle", "glfwSetMouseButtonCallback", "glfwGetX11Window"];
    private static readonly string RAYLIB = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void Raylibs_library_lists_the_private_glfw_functions_and_the_bridge_finds_them()
    {
        var found = ElfSymbolTable.FindFunctions(File.ReadAllBytes(RAYLIB), WANTED);

        // Both sides are sorted because a dictionary promises no order. Equality also shows that
        // no unwanted name came along.
        Assert.Equal(WANTED.Order(), found.Keys.Order());
        Assert.All(found.Values, address => Assert.NotEqual(0UL, address));
        Assert.NotNull(Glfw.TryOpen());
    }

    /// <summary>
    /// The first 64 bytes are just the ELF header, so the tables it points to lie past the end.
    /// </summary>
    public static TheoryData<string, byte[]> NotElf => new()
    {
        { "empty", [] },
        { "text", "#!/bin/sh\necho hello\n"u8.ToArray() },
        { "header only", File.ReadAllBytes(RAYLIB)[..64] },
        { "cut short", File.ReadAllBytes(RAYLIB)[..100_000] },
    };

    [Theory]
    [MemberData(nameof(NotElf))]
    public void Bytes_that_are_not_a_whole_elf_file_give_nothing_and_never_throw(string what, byte[] bytes) =>
        Assert.True(ElfSymbolTable.FindFunctions(bytes, WANTED).Count == 0, what);
}
