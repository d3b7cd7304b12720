using System.Collections;
using System.Security.Cryptography;

/// <summary>
/// Fetches one changed file of the hot update: the request, the size the server announces, the body read as it arrives
/// (each read reported to the caller) and streamed to a temporary file beside the target, no further than the manifest's
/// size, the MD5 against the manifest entry, and the file put under its name only once it is accepted. It shows nothing:
/// the update routine turns its <see cref="Outcome"/> into the screen's states.
/// </summary>
internal sealed class PatchFileDownload
{
    /// <summary>The step at which the file failed; <see cref="None"/> when it was fetched and written.</summary>
    public enum Failure
    {
        None,
        /// <summary>The request could not be made, or the server answered with an error or without a body.</summary>
        Request,
        /// <summary>The server announces or sends another length than the manifest entry.</summary>
        Size,
        /// <summary>A read of the body failed, timed out, or the body ended early.</summary>
        Read,
        /// <summary>The bytes' MD5 differs from the manifest entry's, or the entry has none.</summary>
        Digest,
        /// <summary>The file could not be written.</summary>
        Write,
    }

    /// <summary>How the file ended; <see cref="Message"/> is the line for the log (empty when fetched).</summary>
    public readonly record struct Outcome(Failure Failure, string Message)
    {
        public bool Fetched => Failure == Failure.None;

        /// <summary>A failure of this client (the disk) rather than of the server's answer.</summary>
        public bool IsLocalError => Failure == Failure.Write;
    }

    /// <summary>The suffix of the file a body is streamed into before it is accepted.</summary>
    public const string PartSuffix = ".part";

    // Reads that complete at once go on within the frame up to this many bytes; the screen moves once a frame.
    private const int BufferBytes = 256 * 1024;
    private const int FrameBudget = 4 * 1024 * 1024;

    // The outcome of a download that was stopped before it ended (its temporary file stays, as after a kill).
    private static readonly Outcome s_unfinished = new(Failure.Read, "update file: interrupted");

    private readonly HttpClient _http;
    private readonly TimeSpan _readTimeout;
    private readonly string _url;
    private readonly PatchData _entry;
    private readonly string _target;
    private readonly Action<string> _step;

    /// <param name="target">The file the accepted bytes go to; its folder is made before the body arrives.</param>
    /// <param name="step">Told each named step ("request", "read", "written") as it is reached; a test's fault point.</param>
    public PatchFileDownload(HttpClient http, TimeSpan readTimeout, string url, PatchData entry, string target, Action<string>? step = null)
    {
        _http = http;
        _readTimeout = readTimeout;
        _url = url;
        _entry = entry;
        _target = target;
        _step = step ?? (_ => { });
    }

    /// <summary>Set when <see cref="Run"/> has ended.</summary>
    public Outcome Result { get; private set; }

    /// <summary>
    /// The download as a routine: it waits on the request, then reads, calling <paramref name="onRead"/> with the bytes of
    /// each read, and waits for the next frame between reads that did not complete at once or filled the frame's budget.
    /// </summary>
    public IEnumerator Run(Action<int> onRead)
    {
        Result = s_unfinished;
        _step("request");
        Task<(HttpResponseMessage? Response, string? Error)> send = PatchHttp.SendAsync(_http, u =>
        {
            var request = new HttpRequestMessage(HttpMethod.Get, u);
            request.Headers.ConnectionClose = true;
            return request;
        }, _url, HttpCompletionOption.ResponseHeadersRead);
        while (!send.IsCompleted) yield return send;
        (HttpResponseMessage? response, string? sendError) = send.Result;
        Stream? body = null;
        FileStream? part = null;
        string partPath = _target + PartSuffix;
        try
        {
            if (response != null && response.IsSuccessStatusCode)
            {
                Task<Stream> open = response.Content.ReadAsStreamAsync();
                while (!open.IsCompleted) yield return open;
                body = open.IsCompletedSuccessfully ? open.Result : null;
            }
            if (body == null)
            {
                Result = Fail(Failure.Request, response == null ? sendError : "HTTP " + (int)response.StatusCode);
                yield break;
            }
            long? announced = response!.Content.Headers.ContentLength;
            if (announced.HasValue && announced.Value != _entry.Size)
            {
                Result = Fail(Failure.Size, $"the server sends {announced} bytes, the manifest says {_entry.Size}");
                yield break;
            }

            string? error = Open(partPath, out part);
            if (error != null)
            {
                Result = new Outcome(Failure.Write, error);
                yield break;
            }

            // The body is taken no further than the manifest's size; one byte beyond it is enough to refuse it.
            using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            var buffer = new byte[BufferBytes];
            long missing = _entry.Size;
            int frameBytes = 0;
            while (true)
            {
                using var cts = new CancellationTokenSource(_readTimeout);
                int ask = (int)Math.Min(buffer.Length, missing + 1);
                Task<int> read = body.ReadAsync(buffer, 0, ask, cts.Token);
                bool waited = false;
                while (!read.IsCompleted)
                {
                    waited = true;
                    yield return read;
                }
                int n = read.IsCompletedSuccessfully ? read.Result : -1;
                if (n < 0)
                {
                    Result = Fail(Failure.Read, read.Exception?.GetBaseException().Message ?? "read cancelled");
                    yield break;
                }
                if (n == 0)
                {
                    if (missing == 0) break;
                    Result = Fail(Failure.Read, $"the body ended {missing} bytes early");
                    yield break;
                }
                if (n > missing)
                {
                    Result = Fail(Failure.Size, $"the body is longer than the manifest's {_entry.Size} bytes");
                    yield break;
                }
                error = Append(part!, buffer, n, partPath);
                if (error != null)
                {
                    Result = new Outcome(Failure.Write, error);
                    yield break;
                }
                md5.AppendData(buffer, 0, n);
                missing -= n;
                onRead(n);
                _step("read");
                frameBytes += n;
                if (waited || frameBytes >= FrameBudget)
                {
                    frameBytes = 0;
                    yield return null;
                }
            }
            part!.Dispose();
            part = null;

            // Accepted only when size and MD5 match the manifest; an empty MD5 in the manifest is a mismatch.
            string digest = Convert.ToHexString(md5.GetHashAndReset());
            if (_entry.MD5.Length == 0 || !string.Equals(digest, _entry.MD5, StringComparison.OrdinalIgnoreCase))
            {
                Result = Fail(Failure.Digest, $"MD5 {digest.ToLowerInvariant()} does not match the manifest's '{_entry.MD5}'");
                yield break;
            }
            Result = Accept(partPath, _target);
            if (Result.Fetched) _step("written");
        }
        finally
        {
            part?.Dispose();
            body?.Dispose();
            response?.Dispose();
            if (!Result.Fetched && Result != s_unfinished) TryDelete(partPath);
        }
    }

    private Outcome Fail(Failure failure, string? why) => new(failure, $"update file '{_entry.Name}': " + why);

    private static string? Open(string path, out FileStream? stream)
    {
        stream = null;
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"write {path}: {e.Message}";
        }
    }

    private static string? Append(FileStream stream, byte[] buffer, int n, string path)
    {
        try
        {
            stream.Write(buffer, 0, n);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"write {path}: {e.Message}";
        }
    }

    // The accepted file takes its name in one step, so that no half-written file ever stands under the real name.
    private static Outcome Accept(string part, string target)
    {
        try
        {
            File.Move(part, target, overwrite: true);
            return new Outcome(Failure.None, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(Failure.Write, $"write {target}: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
