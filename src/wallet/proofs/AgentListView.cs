/*
 * Lists the agents as cards and raises AgentTapped with the agent whose card is tapped; the owner
 * supplies the agents.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Proofs;

sealed class AgentListView : WalletPopup
{
    public AgentListView()
        : base("Pay an Agent", new Vector2(560, 400), portraitHeight: 420)
    {
        // Made in the constructor because it needs the instance method Card, which a property
        // initializer cannot refer to.
        List = new ListView<DatumViaAgnet>(OptionCard.Tall, Card) { Gap = 10, Padding = (12, 6), Margin = (-12, -6), TakesKeys = false };
        Body.Add(Ui.Note("Choose the agent whom you want to pay."), new Column(List.Grow(), Status).Grow());
    }

    public event Action<DatumViaAgnet>? AgentTapped;

    public ListView<DatumViaAgnet> List { get; }

    public ListStatus Status { get; } = new("No agent found", "noto:handshake");

    OptionCard Card(DatumViaAgnet agent) =>
        new OptionCard("lucide:user-round", agent.name, "Pay by QR code").OnTap(() => AgentTapped?.Invoke(agent));
}
