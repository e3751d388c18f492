using Game;
using Tozel.Plugins;

namespace Network;

// Reassembling reply and push frames from the byte stream and decoding their bodies; runs on
// the receive thread under the lock.
public sealed partial class SocketClient
{
    /// <summary>Bytes of a reply frame after its length field and before its body.</summary>
    public const int REPLY_HEAD_LENGTH = 24;

    /// <summary>Longest frame (after its length field) that the receive buffer can ever hold.</summary>
    public const int MAX_FRAME_LENGTH = MAX_RECV_BUFFER_SIZE - HEAD_LENGTH;

    /// <summary>
    /// Takes a chunk of received bytes. A chunk larger than the free space is taken in parts, so
    /// every frame that fits the buffer completes. Throws <see cref="InvalidDataException"/> when a
    /// frame declares a length the buffer can never hold; the adapter then reports a receive
    /// failure and reads no more from this connection.
    /// </summary>
    internal void Receive(ReadOnlySpan<byte> chunk)
    {
        while (!chunk.IsEmpty)
        {
            if (mRecvBuffer.Free < chunk.Length) mRecvBuffer.Compact();
            int part = Math.Min(chunk.Length, mRecvBuffer.Free);
            mRecvBuffer.Append(chunk[..part]);
            chunk = chunk[part..];
            ReadFrames();
        }
    }

    void ReadFrames()
    {
        while (mRecvBuffer.Unread >= HEAD_LENGTH)
        {
            // Foreign bytes are skipped one at a time, so a frame is found at any offset.
            if (mRecvBuffer.PeekInt() != PACKAGE_HEAD)
            {
                mRecvBuffer.Position++;
                continue;
            }
            mRecvBuffer.Position += 4;
            int length = mRecvBuffer.ReadInt();
            if (length < REPLY_HEAD_LENGTH)
            {
                Logger.Log($"Frame length {length} is shorter than a reply header; skipped.");
                QueueEvent(EReplyStatus.ReceiveFailed, -2);
                continue;
            }
            if (length > MAX_FRAME_LENGTH)
            {
                mRecvBuffer.Reset();
                throw new InvalidDataException($"frame length {length} can never fit the receive buffer");
            }
            if (mRecvBuffer.Unread < length)
            {
                mRecvBuffer.Position -= HEAD_LENGTH;
                return;
            }
            ParseFrame(length);
        }
    }

    void ParseFrame(int length)
    {
        int sn = mRecvBuffer.ReadInt(), dest = mRecvBuffer.ReadInt(), cmd = mRecvBuffer.ReadInt();
        long time = mRecvBuffer.ReadLong();
        // A pair that reuses its replies gets the last one's message back, its body the old value to decode into.
        var message = TakeHandedBack(dest, cmd) ?? TakeKeptMessage(dest, cmd) ?? new SocketProtocol();
        object? previous = message.Response;
        message.Status = (int)EReplyStatus.Received;
        (message.Sn, message.Dest, message.Cmd, message.Time) = (sn, dest, cmd, time);
        message.Response = null;
        message.DecodedSize = 0;
        int flag = mRecvBuffer.ReadInt();
        // An uncompressed body is decoded where it lies in the receive buffer: the reply costs no copy of it.
        byte[] body = mRecvBuffer.Buffer;
        int offset = mRecvBuffer.Position, count = length - REPLY_HEAD_LENGTH;
        mRecvBuffer.Position += count;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        string? key = null;
        try
        {
            if (flag is 1 or 3)
            {
                body = SocketAdapter.Decompress(body, offset, count);
                (offset, count) = (0, body.Length);
            }
            if (flag is 0 or 1)
            {
                message.Response = mReader.Read(body, offset, count, previous);
            }
            else
            {
                key = PairKey.Of(message.Dest, message.Cmd);
                if (!mProtocols.TryGetValue(key, out var type))
                {
                    Logger.Log($"No protocol-buffer record is registered for {key}; frame dropped.");
                    QueueEvent(EReplyStatus.ReceiveFailed, -3);
                    return;
                }
                message.Response = ReadIntoSet(key, body, offset, count, type)
                    ?? new ASObject { ["data"] = ProtobufCoder.Decode(body, offset, count, type) };
            }
        }
        catch (Exception e)
        {
            Logger.Log($"Frame {message.Dest}-{message.Cmd} (flag {flag}) could not be decoded: {e.Message}");
            // The pair goes with the failure: a handler waiting for this reply learns it will not come.
            mRecvQueue.Enqueue(new SocketProtocol { Status = (int)EReplyStatus.ReceiveFailed, Sn = -2, Response = message });
            return;
        }
        // Measured, not guessed from the body: a few bytes of body can decode to a hundred bytes of objects.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        message.DecodedSize = Math.Max(count, allocated);
        if (key != null) CountDecode(key, allocated);
        mQueuedBytes += message.DecodedSize;
        mRecvQueue.Enqueue(message);
    }
}
