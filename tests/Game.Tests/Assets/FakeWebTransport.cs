/*
 * Records what each started transfer was asked for and leaves it open until a test finishes it or
 * the caller cancels it. Started, Forms and Caps grow together, so one index describes one start,
 * while Open holds just the transfers still running.
 */
using Game.Assets.Web;

namespace Game.Tests.Assets;

/// <summary>Transfers of the web download queue that finish when a test says so, with the body it gives (by default a text naming the address).</summary>
internal sealed class FakeWebTransport : IWWWTransport
{
    public List<Uri> Started { get; } = new();
    public List<IReadOnlyDictionary<string, string>?> Forms { get; } = new();
    public List<long> Caps { get; } = new();
    public List<Transfer> Open { get; } = new();
    public bool Never { get; set; }
    public bool Cancelled { get; private set; }

    /// <summary>The body of an address; the default names it.</summary>
    public Func<Uri, byte[]> BodyOf { get; set; } = static address => Body(address.ToString());

    public static byte[] Body(string address) => System.Text.Encoding.UTF8.GetBytes("body of " + address);

    public IWWWTransfer Start(Uri address, IReadOnlyDictionary<string, string>? form, TimeSpan timeout, long maxBytes)
    {
        Started.Add(address);
        Forms.Add(form);
        Caps.Add(maxBytes);
        var transfer = new Transfer(this, address);
        Open.Add(transfer);
        return transfer;
    }

    public void FinishAll()
    {
        // With Never set, the transfers stay open, which lets a test act out an address that gives
        // no answer.
        if (Never)
            return;
        // Finish removes the transfer from Open, so the loop needs a copy; changing the list while
        // enumerating it would throw.
        foreach (Transfer transfer in Open.ToList())
            transfer.Finish();
    }

    public sealed class Transfer(FakeWebTransport owner, Uri address) : IWWWTransfer
    {
        public bool IsDone { get; private set; }
        public float Progress => IsDone ? 1f : 0f;
        public byte[]? Bytes { get; private set; }
        public string? Error => null;

        public void Finish()
        {
            IsDone = true;
            Bytes = owner.BodyOf(address);
            owner.Open.Remove(this);
        }

        public void Cancel()
        {
            // The flag tells that some transfer was cancelled, not which one. The transfer itself
            // stays not done and without bytes.
            owner.Cancelled = true;
            owner.Open.Remove(this);
        }
    }
}
