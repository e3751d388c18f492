using System.Net.Sockets;

namespace Tozel.Plugins;

public sealed partial class SocketAdapter
{
    /// <summary>
    /// The adapter's one send at a time, on a pool thread, through one reused socket operation: a request sent every
    /// few seconds costs no task, buffer or callback of its own. Started from the caller's thread, the send never
    /// completes inline, so its completion never runs inside the caller's lock.
    /// </summary>
    sealed class Sender : IThreadPoolWorkItem
    {
        readonly SocketAdapter mOwner;
        readonly SocketAsyncEventArgs mArgs = new();
        Socket? mSocket;
        byte[] mBuffer = [];
        int mOffset, mEnd;

        public Sender(SocketAdapter owner)
        {
            mOwner = owner;
            mArgs.Completed += (_, args) => Guarded(args);
        }

        public void Start(Socket socket, byte[] buffer, int offset, int len)
        {
            mSocket = socket;
            mBuffer = buffer;
            mOffset = offset;
            mEnd = offset + len;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        void IThreadPoolWorkItem.Execute() => Guarded(null);

        /// <summary>Runs a step of the send on a pool or socket thread, where a fault in a completion would end the
        /// process: the fault is logged and the send told as failed, as the receive loop does.</summary>
        void Guarded(SocketAsyncEventArgs? completed)
        {
            try
            {
                if (completed == null) SendRest();
                else Continue(completed);
            }
            catch (Exception e)
            {
                Platform.Diagnostics.Log.Error($"socket send completion failed: {e.Message}");
                try { mOwner.OnSendFailed?.Invoke(-1); }
                catch (Exception again) { Platform.Diagnostics.Log.Error($"socket send failure handler failed: {again.Message}"); }
            }
        }

        /// <summary>Sends until the bytes are gone or the socket goes on without us; completions that arrive at
        /// once are taken in this loop rather than by recursion.</summary>
        void SendRest()
        {
            try
            {
                while (mOffset < mEnd)
                {
                    mArgs.SetBuffer(mBuffer, mOffset, mEnd - mOffset);
                    if (mSocket!.SendAsync(mArgs)) return;
                    if (!Advance(mArgs)) return;
                }
            }
            catch (Exception)
            {
                mOwner.OnSendFailed?.Invoke(-1);
                return;
            }
            mOwner.OnSent?.Invoke(null);
        }

        void Continue(SocketAsyncEventArgs args)
        {
            if (!Advance(args)) return;
            if (mOffset < mEnd) SendRest();
            else mOwner.OnSent?.Invoke(null);
        }

        /// <summary>Counts the bytes sent; false (with the failure told) when the send failed or the peer took none.</summary>
        bool Advance(SocketAsyncEventArgs args)
        {
            if (args.SocketError != SocketError.Success || args.BytesTransferred <= 0)
            {
                mOwner.OnSendFailed?.Invoke(-1);
                return false;
            }
            mOffset += args.BytesTransferred;
            return true;
        }
    }
}
