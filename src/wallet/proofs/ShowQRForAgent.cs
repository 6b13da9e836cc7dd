/*
 * Takes the proof of a payment to one agent. Open shows the agent and keeps the id, which is sent
 * along with the transaction id and the screenshot once both are there. An accepted proof empties
 * the form and closes the popup after a short wait; a refused one leaves both as they are.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Proofs;

/// <summary>Shows one agent's QR picture and takes the proof of a payment to that agent.</summary>
sealed class ShowQRForAgent
{
    const float LingerSeconds = 2;

    readonly ProofView view;
    readonly Payee payee;
    readonly MoneyRequest request;
    Activity? closing;
    string agentId = "";

    public ShowQRForAgent(Node lobby)
    {
        view = lobby.Add(new ProofView("Agent Payment", "Agent_ss"));
        (payee, request) = (new Payee(view.Payee), new MoneyRequest(view, view.ShowBusy));
        view.Ask("Scan and pay", "Pay the agent, then submit your proof.");
        view.Submit.OnTap(OnSubmitData);
    }

    public void Open(DatumViaAgnet agent)
    {
        // Stops a close still pending from an accepted proof, which would otherwise shut the popup
        // just reopened.
        closing?.Stop();
        // Coming back to the same agent keeps what was entered; another agent starts with an empty
        // form.
        if (agent.id != agentId) view.Reset();
        agentId = agent.id;
        payee.Show(agent.name, address: "", PictureUrl.Banner(agent.image));
        view.Open();
    }

    async Task OnSubmitData()
    {
        var screenshot = view.Screenshot.Base64;
        const string NoUtr = "Please enter UTR Address";
        // The id is checked first, so when both are missing only its complaint is shown.
        var lack = !view.CheckUtr(NoUtr) ? NoUtr
            : screenshot == "" ? "Please upload the Screen Shot of your payment"
            : null;
        if (lack is not null)
        {
            CommonUtil.ShowToast(lack);
            return;
        }

        var proof = new PlayerForm { { "txn_id", view.Utr.Text }, { "agent_id", agentId }, { "image", screenshot } };
        if (await request.Send<UPISuccessResponse>(Configuration.AgentAddPaymentProof, proof) is not { } reply) return;

        CommonUtil.ShowToast(reply.message);
        if (reply.code != 200) return;
        view.Reset();
        closing = view.After(LingerSeconds, view.Close, realTime: true);
    }
}
