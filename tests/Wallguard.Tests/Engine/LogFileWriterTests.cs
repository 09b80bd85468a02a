/*
 * Drives a log writer against real files in a temporary folder, once with a stream that can be
 * told to fail and once through the ordinary factory method. The first test switches a shared disk
 * object between full and free and checks which lines reach the file, which are only counted, and
 * what goes to the complaints writer. The second checks that an older log is moved aside and that
 * a path that cannot be opened still yields a working writer. The test framework builds a new
 * instance for each test, so folder and complaints start out empty.
 */
using System.IO;

namespace Wallguard.Tests.Engine;

/// <summary>The log file on a disk that fills up and frees again, and the previous run's log kept aside.</summary>
public sealed class LogFileWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wallguard-log-").FullName;
    private readonly StringWriter complaints = new();

    private string LogPath => Path.Combine(folder, "wallguard.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Lines_a_full_disk_refuses_are_dropped_counted_and_told_once_and_the_file_goes_on_when_there_is_room()
    {
        var disk = new FailingDisk();
        // The stream is built by a callback, so the writer may open the path again in whatever
        // mode it asks for and still be tied to the same disk. A retry wait of zero lets "five" be
        // tried at once after the disk frees.
        var writer = new LogFileWriter(LogPath, mode => new DiskStream(new FileStream(LogPath, mode, FileAccess.Write), disk), complaints, retrySeconds: 0);
        writer.WriteLine("one");

        disk.IsFull = true;
        writer.WriteLine("two");
        writer.WriteLine("three");
        writer.WriteLine("four");

        Assert.Equal(3, writer.DroppedLines);
        Assert.Equal(new[] { "one" }, File.ReadAllLines(LogPath));
        // Dropping empty entries removes the piece after the last line break, so what is counted
        // is the complaints: one for three refused lines.
        string complaint = Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(LogPath + " cannot be written (No space left on device)", complaint);

        disk.IsFull = false;
        writer.WriteLine("five");
        writer.Dispose();
        // A write after disposal must neither throw nor add to the file, which the exact list
        // below confirms.
        writer.WriteLine("after the end");

        Assert.Equal(new[] { "one", "3 log lines were dropped while " + LogPath + " could not be written", "five" }, File.ReadAllLines(LogPath));
    }

    [Fact]
    public void A_new_run_keeps_the_previous_log_aside_and_a_log_that_cannot_be_made_costs_nothing_but_its_lines()
    {
        File.WriteAllText(LogPath, "last run\n");

        using (var writer = LogFileWriter.Create(LogPath, complaints))
        {
            writer.WriteLine("this run");
        }

        Assert.Equal(new[] { "this run" }, File.ReadAllLines(LogPath));
        Assert.Equal(new[] { "last run" }, File.ReadAllLines(LogPath + ".1"));

        // The folder "gone" does not exist, so the file cannot be created, yet a writer comes back
        // and counts its lost line. The complaints writer is shared with the first run, so the
        // single entry below also shows that run had nothing to report.
        using var nowhere = LogFileWriter.Create(Path.Combine(folder, "gone", "wallguard.log"), complaints);
        nowhere.WriteLine("lost");
        Assert.Equal(1, nowhere.DroppedLines);
        Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>A file on <see cref="FailingDisk"/>: its writes fail while the disk is full.</summary>
    private sealed class DiskStream : Stream
    {
        private readonly Stream inner;
        private readonly FailingDisk disk;

        public DiskStream(Stream inner, FailingDisk disk)
        {
            this.inner = inner;
            this.disk = disk;
        }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        /// <summary>
        /// The base class routes its span and single-byte writes through this overload, so one
        /// check covers them too. It comes before the inner write, so a refused write leaves no
        /// partial bytes in the file.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (disk.IsFull)
            {
                throw new IOException("No space left on device");
            }

            inner.Write(buffer, offset, count);
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // Closes the real file, so that its handle does not outlive the writer's use of
                // this stream.
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
