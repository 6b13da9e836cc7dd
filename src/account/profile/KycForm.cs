/*
 * Checks, fills and sends the KYC page, with its two numbers and two cards. Fill puts the cards on
 * file into their boxes, and the checks ask only that each box has a picture, stored or new. Send
 * has Upload turn both boxes into text and posts everything in one request.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

sealed class KycForm(KycPage page) : DetailsForm(page)
{
    protected override Check[] Checks =>
    [
        Check.Filled(page.aadhar_no, "Please fill your aadhar number"),
        new(page.aadhar_img, page.aadhar_img.Picture is not null, "Please upload your aadhar photo"),
        Check.Filled(page.pan_no, "Please fill your pan number"),
        new(page.pan_img, page.pan_img.Picture is not null, "Please upload your pan image"),
        new(page.aadhar_no, ProfileRules.IsAadhaar(page.aadhar_no.Text), "Please Enter a Valid Aadhaar Number"),
        new(page.pan_no, ProfileRules.IsPan(page.pan_no.Text), "Please Enter a Valid PAN Number"),
    ];

    public override void Fill(newLogInOutputs profile)
    {
        if (profile.user_kyc is not [var kyc]) return;
        (page.aadhar_no.Text, page.pan_no.Text) = (kyc.aadhar_no, kyc.pan_no);
        // The downloads may end after Fill has returned. Until a picture arrives, the check for
        // its box still asks for that card.
        ShowDocument(page.aadhar_img, kyc.aadhar_img);
        ShowDocument(page.pan_img, kyc.pan_img);
    }

    protected override async Task<bool> Send()
    {
        // Read before the first await, so that typing while the cards are encoded cannot change
        // what is sent.
        var (aadhaarNumber, panNumber) = (page.aadhar_no.Text, page.pan_no.Text);
        // Both uploads are started before either is awaited, so the two encodings can overlap.
        var (aadhaarCard, panCard) = (Upload(page.aadhar_img), Upload(page.pan_img));
        return await Post(Configuration.Update_kyc, new Form
        {
            { "aadhar_no", aadhaarNumber },
            { "aadhar_img", await aadhaarCard },
            { "pan_img", await panCard },
            { "pan_no", panNumber },
            { "user_id", Configuration.GetId() },
            { "token", Configuration.GetToken() },
        });
    }

    /// <summary>The server wants both cards every time, so one that is on file goes back as it is shown.</summary>
    async Task<string> Upload(UploadBox box) => box is { Base64: "", Picture: { } onFile } ? await Encode(onFile) : box.Base64;
}
