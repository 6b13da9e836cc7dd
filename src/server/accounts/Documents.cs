/*
 * Stores at most one bank record and one KYC record for each player, and reads them back as text
 * dictionaries. Register creates the tables and then the two upload routes. Both handlers read the
 * old record first, because Uploads.Keep takes the earlier picture's value. Bank details are
 * updated in place, while a KYC record is replaced whole.
 */
using System.Text.RegularExpressions;

namespace Ulvanta.Server.Accounts;

/// <summary>A player's bank, mobile-wallet, crypto and KYC details. The tables' columns are the keys of the profile reply.</summary>
sealed class Documents(Backend backend)
{
    const int LongestDetail = 200;

    readonly Database database = backend.Database;

    public void Register()
    {
        // UNIQUE on user_id is what the upsert and the REPLACE below rely on to find a player's
        // existing row. The order of the kyc columns matters as well, since UpdateKyc inserts by
        // position.
        database.Define("""
            CREATE TABLE IF NOT EXISTS bank_details (
                id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL UNIQUE REFERENCES players, bank_name TEXT, ifsc_code TEXT,
                acc_holder_name TEXT, acc_no TEXT, passbook_img TEXT, crypto_address TEXT, crypto_wallet_type TEXT, crypto_qr TEXT,
                added_date TEXT, updated_date TEXT);
            CREATE TABLE IF NOT EXISTS kyc (
                id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL UNIQUE REFERENCES players, pan_no TEXT, pan_img TEXT,
                aadhar_no TEXT, aadhar_img TEXT, added_date TEXT, updated_date TEXT);
            """);
        backend.Routes.ForUploads("/api/user/update_bank_details", UpdateBankDetails);
        backend.Routes.ForUploads("/api/user/update_kyc", UpdateKyc);
    }

    /// <summary>
    /// The list is empty until the player first sends a form. The constant isDeleted is not stored;
    /// it only adds that key to the result.
    /// </summary>
    public List<Dictionary<string, string>> BankDetailsOf(Player player) =>
        database.Query($"SELECT *, 0 isDeleted FROM bank_details WHERE user_id = {player.Id}", row => row.Texts());

    public List<Dictionary<string, string>> KycOf(Player player) =>
        database.Query($"SELECT *, 0 status, '' reason, 0 isDeleted FROM kyc WHERE user_id = {player.Id}", row => row.Texts());

    /// <summary>The bank and crypto forms share one path and one record, and each leaves the other's half alone.</summary>
    object UpdateBankDetails(Request request, Player player)
    {
        string Field(string name) => request.Text(name, LongestDetail).Trim();

        // Makes sure that a row exists, so that the [0] below finds one and the UPDATEs have
        // something to change. On a conflict only updated_date moves, and added_date keeps the
        // first date.
        database.Execute($"""
            INSERT INTO bank_details (user_id, added_date, updated_date) VALUES ({player.Id}, {backend.Clock.Stamp}, {backend.Clock.Stamp})
            ON CONFLICT (user_id) DO UPDATE SET updated_date = excluded.updated_date
            """);
        var old = BankDetailsOf(player)[0];
        // A crypto_address that is not blank picks the crypto form. With a blank one the request
        // is read as the bank form, and is refused if bank_name is missing.
        if (request.Has("crypto_address"))
        {
            // The values are evaluated from left to right, so a missing or overlong text field is
            // refused before Keep is called for the picture.
            database.Execute($"""
                UPDATE bank_details SET crypto_address = {Field("crypto_address")}, crypto_wallet_type = {Field("crypto_wallet_type")},
                    crypto_qr = {backend.Uploads.Keep(request, "crypto_qr", old["crypto_qr"])}
                WHERE user_id = {player.Id}
                """);
            return Wire.Accepted("Crypto details updated");
        }

        database.Execute($"""
            UPDATE bank_details SET bank_name = {Field("bank_name")}, ifsc_code = {Field("ifsc_code")},
                acc_holder_name = {Field("acc_holder_name")}, acc_no = {Field("acc_no")},
                passbook_img = {backend.Uploads.Keep(request, "passbook_img", old["passbook_img"])}
            WHERE user_id = {player.Id}
            """);
        return Wire.Accepted("Account details updated");
    }

    object UpdateKyc(Request request, Player player)
    {
        // Null on the player's first submission, which the old?[...] reads below allow for.
        var old = KycOf(player).FirstOrDefault();
        // The text is matched untrimmed, so a stray space is refused. The patterns end in \z
        // because $ would also let a final line break through. ABCDE1234F passes as a PAN,
        // abcde1234f does not.
        string Number(string name, string pattern, string title) =>
            request.Text(name) is var text && Regex.IsMatch(text, pattern) ? text : throw new Refusal($"Please Enter a Valid {title}");
        string Picture(string name) =>
            request.Has(name) ? backend.Uploads.Keep(request, name, old?[name] ?? "") : throw new Refusal($"{name} is required");

        // REPLACE deletes the player's old row and inserts a new one, so the id and added_date are
        // carried over by hand. On a first submission the id is null, and SQLite assigns one.
        database.Execute($"""
            REPLACE INTO kyc VALUES ({old?["id"]}, {player.Id},
                {Number("pan_no", @"^[A-Z]{5}[0-9]{4}[A-Z]\z", "PAN Number")}, {Picture("pan_img")},
                {Number("aadhar_no", @"^[0-9]{12}\z", "Aadhaar Number")}, {Picture("aadhar_img")},
                {old?["added_date"] ?? backend.Clock.Stamp}, {backend.Clock.Stamp})
            """);
        return Wire.Accepted("KYC details updated");
    }
}
