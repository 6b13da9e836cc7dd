/*
 * Opens the list of agents and fetches it anew on each Open, while a tap on an agent goes to one
 * ShowQRForAgent that is made once with the screen and serves all taps.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Proofs;

/// <summary>Lists the agents who take this player's deposits.</summary>
sealed class ViaAgent
{
    readonly AgentListView view;
    readonly ListLoader loader;

    public ViaAgent(Node lobby)
    {
        view = lobby.Add(new AgentListView());
        loader = new ListLoader(view.Status);
        view.AgentTapped += new ShowQRForAgent(lobby).Open;
    }

    public void Open()
    {
        view.Open();
        loader.Load<DatumViaAgnet>(
            async () => (await APIManager.Instance.TryPost<RootViaAgent>(Configuration.paymentviaagnet, new PlayerForm()))?.data,
            agents => view.List.Items = agents);
    }
}
