/*
 * Cuts one connection's byte stream into requests, using one buffer for heads and any bytes read
 * past them. Calls to Next must not overlap, because they share that buffer and its bounds.
 */
namespace LocalServer.Http;

/// <summary>Reads the requests of one connection in turn; the bytes past one request begin the next.</summary>
internal sealed class RequestReader(Stream stream, int maxHeadBytes, int maxBodyBytes)
{
    private static readonly byte[] EndOfHead = "\r\n\r\n"u8.ToArray();

    private readonly byte[] _buffer = new byte[maxHeadBytes];
    /// <summary>
    /// The unread bytes run from _start up to, but not including, _end.
    /// </summary>
    private int _start;
    private int _end;

    /// <summary>The next request with its body; none when the client closed the connection between requests.</summary>
    public async Task<Request?> Next(CancellationToken cancelToken)
    {
        int headLength;
        while ((headLength = _buffer.AsSpan(_start, _end - _start).IndexOf(EndOfHead)) < 0)
        {
            // Without this check, a full buffer would make the read return 0, as a closed
            // connection does.
            if (_end - _start == _buffer.Length)
            {
                throw new RefusedRequest(431, $"A request line and headers of more than {maxHeadBytes} bytes.");
            }

            _buffer.AsSpan(_start, _end - _start).CopyTo(_buffer);
            (_start, _end) = (0, _end - _start);
            var count = await stream.ReadAsync(_buffer.AsMemory(_end), cancelToken).ConfigureAwait(false);
            if (count == 0)
            {
                // The move above set _start to 0, so _end counts the unread bytes.
                return _end == 0 ? null : throw new EndOfStreamException("The client left within a request.");
            }

            _end += count;
        }

        var request = Request.ParseHead(_buffer.AsSpan(_start, headLength), maxBodyBytes);
        _start += headLength + EndOfHead.Length;
        var body = new byte[request.BodyLength];
        // For a 10-byte body, 25 unread bytes leave 15 to the next request; 4 leave 6 to read from
        // the stream.
        var buffered = Math.Min(body.Length, _end - _start);
        _buffer.AsSpan(_start, buffered).CopyTo(body);
        _start += buffered;
        await stream.ReadExactlyAsync(body.AsMemory(buffered), cancelToken).ConfigureAwait(false);
        return request with { Body = body };
    }
}
