/*
 * Puts one kind of obstacle at the profile's path, lets StartupJitProfile.Prepare deal with it,
 * and checks both its answer and what is left at the path. A regular file of an accepted size
 * stays, also when reached through a link. Other files, pipes and links are cleared away and the
 * path can still be used, while a folder is left alone and the path is refused.
 */
using System.Diagnostics;
using Ostrana.Desktop.Hosting;

namespace Ostrana.Desktop.Tests.Hosting;

public sealed class StartupJitProfileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ostrana-jit-profile-").FullName;

    private string Profile => Path.Combine(_folder, StartupJitProfile.FILE_NAME);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("absent", true, false)]
    [InlineData("profile", true, true)]
    [InlineData("link to a profile", true, true)]
    [InlineData("empty", true, false)]
    [InlineData("too large", true, false)]
    [InlineData("pipe", true, false)]
    [InlineData("link to a device", true, false)]
    [InlineData("dangling link", true, false)]
    [InlineData("folder", false, true)]
    public void Only_a_regular_file_of_a_profiles_size_is_left_for_the_runtime_to_open(string inTheWay, bool used, bool stays)
    {
        Put(inTheWay);

        Assert.Equal(used, StartupJitProfile.Prepare(Profile));
        // File.Exists is false for a directory, so the folder case needs the second check.
        Assert.Equal(stays, File.Exists(Profile) || Directory.Exists(Profile));
        // Clearing away the link must not touch the device it points to.
        Assert.True(File.Exists("/dev/zero"));
    }

    private void Put(string inTheWay)
    {
        var elsewhere = Path.Combine(_folder, "elsewhere");
        switch (inTheWay)
        {
            case "profile":
                File.WriteAllBytes(Profile, new byte[100]);
                break;
            case "link to a profile":
                File.WriteAllBytes(elsewhere, new byte[100]);
                File.CreateSymbolicLink(Profile, elsewhere);
                break;
            case "empty":
                File.WriteAllBytes(Profile, []);
                break;
            case "too large":
                using (var file = File.Create(Profile))
                {
                    // One byte past the limit is enough, and SetLength gives the file its size
                    // without writing the content.
                    file.SetLength(StartupJitProfile.MAX_BYTES + 1);
                }

                break;
            case "pipe":
                // Nothing ever writes to this pipe, so a plain open for reading would block.
                // Waiting for mkfifo makes sure the pipe exists before Prepare looks.
                using (var mkfifo = Process.Start("mkfifo", Profile))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link to a device":
                File.CreateSymbolicLink(Profile, "/dev/zero");
                break;
            case "dangling link":
                // Nothing is written to this target in this case, which is what leaves the link
                // dangling.
                File.CreateSymbolicLink(Profile, elsewhere);
                break;
            case "folder":
                Directory.CreateDirectory(Profile);
                break;
        }
    }
}
