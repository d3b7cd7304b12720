using System.Collections;
using System.Security.Cryptography;

/// <summary>
/// Fetches one changed file of the hot update: the request, the size the server announces, one body read per frame
/// (each reported to the caller), the MD5 against the manifest entry, and the whole file written only once it is
/// accepted. It shows nothing: the update routine turns its <see cref="Outcome"/> into the screen's states.
/// </summary>
internal sealed class PatchFileDownload
{
    /// <summary>The step at which the file failed; <see cref="None"/> when it was fetched and written.</summary>
    public enum Failure
    {
        None,
        /// <summary>The request could not be made, or the server answered with an error or without a body.</summary>
        Request,
        /// <summary>The server announces another length than the manifest entry.</summary>
        Size,
        /// <summary>A read of the body failed, timed out, or the body ended early.</summary>
        Read,
        /// <summary>The bytes' MD5 differs from the manifest entry's, or the entry has none.</summary>
        Digest,
        /// <summary>The accepted file could not be written.</summary>
        Write,
    }

    /// <summary>How the file ended; <see cref="Message"/> is the line for the log (empty when fetched).</summary>
    public readonly record struct Outcome(Failure Failure, string Message)
    {
        public bool Fetched => Failure == Failure.None;

        /// <summary>A failure of this client (the disk) rather than of the server's answer.</summary>
        public bool IsLocalError => Failure == Failure.Write;
    }

    private readonly HttpClient _http;
    private readonly TimeSpan _readTimeout;
    private readonly string _url;
    private readonly PatchData _entry;
    private readonly string _target;
    private readonly string? _folder;

    /// <param name="target">The file the bytes go to.</param>
    /// <param name="folder">The folder made before the body arrives (the file's sub-folder); null for none.</param>
    public PatchFileDownload(HttpClient http, TimeSpan readTimeout, string url, PatchData entry, string target, string? folder)
    {
        _http = http;
        _readTimeout = readTimeout;
        _url = url;
        _entry = entry;
        _target = target;
        _folder = folder;
    }

    /// <summary>Set when <see cref="Run"/> has ended.</summary>
    public Outcome Result { get; private set; }

    /// <summary>
    /// The download as a routine: it waits on the request, then reads once per frame, calling
    /// <paramref name="onRead"/> with the bytes of each read before it waits for the next frame.
    /// </summary>
    public IEnumerator Run(Action<int> onRead)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, _url);
        request.Headers.ConnectionClose = true;
        Task<HttpResponseMessage> send = _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        while (!send.IsCompleted) yield return send;
        HttpResponseMessage? response = send.IsCompletedSuccessfully ? send.Result : null;
        Stream? body = null;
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
                Result = Fail(Failure.Request, response == null ? send.Exception?.GetBaseException().Message : "HTTP " + (int)response.StatusCode);
                yield break;
            }
            long? announced = response!.Content.Headers.ContentLength;
            if (announced.HasValue && announced.Value != _entry.Size)
            {
                Result = Fail(Failure.Size, $"the server sends {announced} bytes, the manifest says {_entry.Size}");
                yield break;
            }

            if (_folder != null) Directory.CreateDirectory(_folder);

            // Every byte the manifest announces is read, one read per frame, before the file is judged.
            var buffer = new byte[_entry.Size];
            int offset = 0, missing = _entry.Size;
            while (missing > 0)
            {
                using var cts = new CancellationTokenSource(_readTimeout);
                Task<int> read = body.ReadAsync(buffer, offset, missing, cts.Token);
                while (!read.IsCompleted) yield return read;
                int n = read.IsCompletedSuccessfully ? read.Result : -1;
                if (n <= 0)
                {
                    Result = Fail(Failure.Read, n == 0 ? $"the body ended {missing} bytes early" : read.Exception?.GetBaseException().Message ?? "read cancelled");
                    yield break;
                }
                missing -= n;
                offset += n;
                onRead(n);
                yield return null;
            }
            body.Dispose();
            response.Dispose();

            // Accepted only when size and MD5 match the manifest; an empty MD5 in the manifest is a mismatch.
            string digest = Convert.ToHexString(MD5.HashData(buffer));
            if (_entry.MD5.Length == 0 || !string.Equals(digest, _entry.MD5, StringComparison.OrdinalIgnoreCase))
            {
                Result = Fail(Failure.Digest, $"MD5 {digest.ToLowerInvariant()} does not match the manifest's '{_entry.MD5}'");
                yield break;
            }
            Result = WriteWhole(_target, buffer);
        }
        finally
        {
            body?.Dispose();
            response?.Dispose();
        }
    }

    private Outcome Fail(Failure failure, string? why) => new(failure, $"update file '{_entry.Name}': " + why);

    // Through a temporary file, so that a crash leaves no half-written file under the real name.
    private static Outcome WriteWhole(string target, byte[] data)
    {
        try
        {
            string tmp = target + ".part";
            File.WriteAllBytes(tmp, data);
            File.Move(tmp, target, overwrite: true);
            return new Outcome(Failure.None, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(Failure.Write, $"write {target}: {e.Message}");
        }
    }
}
