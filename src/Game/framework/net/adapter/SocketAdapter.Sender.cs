using System.Net.Sockets;

namespace Tozel.Plugins;

public sealed partial class SocketAdapter
{
    /// <summary>
    /// The adapter's one send at a time, on a pool thread, through one reused socket operation: a request sent every
    /// few seconds costs no task, buffer or callback of its own. Started from the caller's thread, the send never
    /// completes inline, so its completion never runs inside the caller's lock. Closed with the adapter, the operation
    /// is disposed at once, or by the send in flight when its last step ends: a step after the close touches neither
    /// the operation nor the socket, and tells nobody.
    /// </summary>
    sealed class Sender : IThreadPoolWorkItem
    {
        readonly SocketAdapter mOwner;
        readonly SocketAsyncEventArgs mArgs = new();
        /// <summary>Guards the close against a send's steps; never held while a completion is told.</summary>
        readonly object mGate = new();
        Socket? mSocket;
        byte[] mBuffer = [];
        int mOffset, mEnd;
        bool mBusy, mClosed;

        public Sender(SocketAdapter owner)
        {
            mOwner = owner;
            mArgs.Completed += (_, args) => Step(args);
        }

        public void Start(Socket socket, byte[] buffer, int offset, int len)
        {
            lock (mGate)
            {
                ObjectDisposedException.ThrowIf(mClosed, this);
                mBusy = true;
                mSocket = socket;
                mBuffer = buffer;
                mOffset = offset;
                mEnd = offset + len;
            }
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public void Close()
        {
            lock (mGate)
            {
                if (mClosed) return;
                mClosed = true;
                if (!mBusy) Release();
            }
        }

        /// <summary>Closed, with no send left that could still use the operation.</summary>
        public bool IsReleased
        {
            get { lock (mGate) return mClosed && !mBusy; }
        }

        void IThreadPoolWorkItem.Execute() => Step(null);

        /// <summary>Runs a step of the send on a pool or socket thread; once the send has ended either way, tells it.</summary>
        void Step(SocketAsyncEventArgs? completed)
        {
            bool? sent;
            try
            {
                sent = completed == null ? SendRest() : Continue(completed);
            }
            catch (Exception)
            {
                sent = false;
            }
            if (sent is bool outcome) Finish(outcome);
        }

        /// <summary>Sends until the bytes are gone (true), the send failed (false) or the socket goes on without us
        /// (null, as after a close); completions that arrive at once are taken in this loop rather than by recursion.</summary>
        bool? SendRest()
        {
            while (mOffset < mEnd)
            {
                if (!GoesOn()) return null;
                mArgs.SetBuffer(mBuffer, mOffset, mEnd - mOffset);
                if (mSocket!.SendAsync(mArgs)) return null;
                if (!Advance(mArgs)) return false;
            }
            return true;
        }

        bool? Continue(SocketAsyncEventArgs args)
        {
            if (!GoesOn()) return null;
            return Advance(args) ? SendRest() : false;
        }

        /// <summary>Whether the send may take its next step; after a close it ends here, and the operation is let go.</summary>
        bool GoesOn()
        {
            lock (mGate)
            {
                if (!mClosed) return true;
                mBusy = false;
                Release();
                return false;
            }
        }

        /// <summary>Counts the bytes sent; false when the send failed or the peer took none.</summary>
        bool Advance(SocketAsyncEventArgs args)
        {
            if (args.SocketError != SocketError.Success || args.BytesTransferred <= 0) return false;
            mOffset += args.BytesTransferred;
            return true;
        }

        /// <summary>Ends the send and tells it, unless the adapter closed meanwhile. The sender is free before the
        /// completion runs, which may start the next send. A fault in a completion would end the process on this
        /// thread: it is logged and the send told as failed, as the receive loop does.</summary>
        void Finish(bool sent)
        {
            lock (mGate)
            {
                mBusy = false;
                if (mClosed)
                {
                    Release();
                    return;
                }
            }
            try
            {
                if (sent) mOwner.OnSent?.Invoke(null);
                else mOwner.OnSendFailed?.Invoke(-1);
            }
            catch (Exception e)
            {
                Platform.Diagnostics.Log.Error($"socket send completion failed: {e.Message}");
                try { mOwner.OnSendFailed?.Invoke(-1); }
                catch (Exception again) { Platform.Diagnostics.Log.Error($"socket send failure handler failed: {again.Message}"); }
            }
        }

        void Release()
        {
            mBuffer = [];
            mSocket = null;
            mArgs.Dispose();
        }
    }
}
