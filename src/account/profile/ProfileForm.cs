using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

/// <summary>The name, e-mail address and picture. Nothing is stored, or shown outside the popup, until the server accepts it.</summary>
sealed class ProfileForm : DetailsForm
{
    readonly ProfilePage page;
    PickedPicture? photo;

    /// <param name="avatarNames">The avatars on offer, for when the lobby has not downloaded them.</param>
    public ProfileForm(ProfilePage page, Func<IEnumerable<string>> avatarNames) : base(page)
    {
        this.page = page;
        page.EmailAddressInputField.OnTap(SelectMask);
        page.UploadPhoto.OnTap(PickPhoto);
        page.ChooseAvatar.OnTap(() => OnClickAvatar(avatarNames()));
    }

    protected override Check[] Checks =>
    [
        Check.Filled(page.entername, "Please Enter Name"),
        Check.Filled(page.EmailAddressInputField, "Please Enter Email Id"),
        new(page.EmailAddressInputField, Email is not null, "Please Enter Valid Email Address"),
    ];

    string? Email => ProfileRules.EmailMeant(page.EmailAddressInputField.Text, Configuration.getemail());

    public override void Fill(newLogInOutputs profile)
    {
        page.entername.Text = Configuration.GetName();
        page.EmailAddressInputField.Text = ProfileRules.MaskEmail(Configuration.getemail());
        page.phonenumber.Text = ProfileRules.MaskMobile(Configuration.getmobile());
    }

    protected override Task<bool> Send() => Save(photo);

    /// <summary>A masked address cannot be mended, only typed over.</summary>
    void SelectMask()
    {
        var field = page.EmailAddressInputField;
        if (field.Text == ProfileRules.MaskEmail(Configuration.getemail())) field.Select(0, field.Text.Length);
    }

    async Task PickPhoto()
    {
        photo = await Gallery.Pick(page.Stage) ?? photo;
        page.Card.Preview = photo?.Sprite;
    }

    void OnClickAvatar(IEnumerable<string> names)
    {
        var chooser = new AvatarChooser();
        chooser.Confirm.OnTap(() => Confirm(chooser));
        chooser.OpenOnce().Run(async () =>
        {
            var cache = SpriteManager.Instance;
            if (cache.avatar.Count == 0) await cache.LoadAvatars(names);
            chooser.Offer([.. cache.avatar.Zip(cache.avatar_name, (picture, name) => new Avatar(picture, name))]);
        });
    }

    async Task Confirm(AvatarChooser chooser)
    {
        if (chooser.Selected is not { } avatar)
        {
            CommonUtil.ShowToast("Please Select Avatar");
        }
        else if (await chooser.Confirm.During(SaveAvatar(avatar)))
        {
            Configuration.Store.Set("profile_pic", avatar.FileName);
            chooser.Close();
            NotifySaved();
        }
    }

    async Task<bool> SaveAvatar(Avatar avatar) => await Save(new PickedPicture(avatar.Picture, await Encode(avatar.Picture)));

    async Task<bool> Save(PickedPicture? picture)
    {
        // An avatar is saved without the checks, and must not take a blank name or half an address along.
        var name = page.entername.Text.Trim() is { Length: > 0 } typed ? typed : Configuration.GetName();
        var email = Email ?? Configuration.getemail();
        var form = new PlayerForm { { "email", email }, { "name", name }, { "profile_pic", picture?.Base64 ?? "" } };
        var reply = await APIManager.Instance.TryPost<Reply>(Configuration.Update_profile, form);
        if (reply?.code != 200) return Replies.Announce(reply);

        // The player may have signed out while the request was on its way.
        if (form["token"] != Configuration.GetToken()) return false;
        Configuration.Store.Set("name", name);
        Configuration.Store.Set("email", email);
        Configuration.Store.Set("MyEmail", email);
        if (picture is not null) SpriteManager.Instance.profile_image = picture.Sprite;
        CommonUtil.ShowToast("Profile Updated Successfully");
        return true;
    }
}
