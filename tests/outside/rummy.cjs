// A points rummy table of its own, sharing no code with the client: one player and one seated bot, short games that the bot
// wins by declaring, and a ledger in whole paise. Every game costs the player its boot. Like a platform's, it counts every
// second while a game runs and falls silent from a game's end until the next one is counted in.
// It answers the commands of every script here (see scripted.cjs), and this:
//
//   state               {"game", "phase", "ledger", "seats", "starts", "forms"}: "seats" counts the "get-table" asked,
//                       "starts" the "start-game", "forms" the kinds of argument that the client's emits carried
// The faults it is told of come on "status".
const { userId, loginToken, opening, rupees, signedIn, serve } = require("./scripted.cjs");

const BotId = "7";
const TableId = "31";
const Boot = 8000;
const Countdown = 3;
const PlaySeconds = 8;
const BotDraws = 2;
const Turn = 30;
const SilenceBetweenGames = 5;
const Hand = ["RP7", "RPJ", "RPK", "BL2", "BL4", "BL10", "BLQ", "RS3", "RS6", "RSK", "BP5", "BP8", "BPQ"];
const Winning = [["RP2", "RP3", "RP4", "RP5"], ["BL6", "BL7", "BL8"], ["RS10", "RSJ", "RSQ"], ["BPA", "BP2", "BP3"]];

let ledger = opening;
let bot = 1200000;
let game = 0;
let phase = "idle";
let left = 0;
let timer = null;
let seats = 0;
let starts = 0;
const forms = [];

function seat(id, name, wallet, position, type) {
  return {
    id: position, table_id: TableId, user_id: id, seat_position: position, added_date: "", updated_date: "", isDeleted: "0",
    name, mobile: "", total_points: "0", profile_pic: "", wallet: rupees(wallet), user_type: type, no_of_players: "2",
  };
}

function gameUser(id, name, over) {
  const won = id === BotId;
  return {
    user_id: id, packed: "0", name,
    win: !over ? "0" : won ? rupees(Boot * 2 - 400) : rupees(-Boot),
    result: !over ? "" : won ? "won" : "lost",
    score: !over ? "0" : won ? "0" : "80",
    total: !over ? "0" : won ? "0" : "80",
    profile_pic: "",
    cards: !over ? [] : (won ? Winning : [Hand.slice(0, 3), Hand.slice(3, 7), Hand.slice(7, 10), Hand.slice(10)])
      .map((cards) => ({ card_group: won ? "5" : "0", cards })),
  };
}

function status() {
  const playing = phase === "running" || phase === "over";
  const over = phase === "over";
  const users = playing ? [gameUser(userId, "Priya", over), gameUser(BotId, "Meera", over)] : [];
  return {
    table_users: [seat(userId, "Priya", ledger, "1", "0"), seat(BotId, "Meera", bot, "2", "1")],
    table_detail: { id: TableId, boot_value: rupees(Boot), no_of_players: "2", private_value: "0", code: "" },
    active_game_id: game > 0 ? String(game) : "",
    game_status: phase === "running" ? 1 : over ? 2 : 0,
    table_amount: rupees(Boot),
    points: [],
    game_log: [],
    all_users: [],
    declare: over,
    declare_user_id: over ? BotId : "",
    game_users: users,
    chaal: phase === "running" ? BotId : "",
    game_amount: "",
    last_card: { id: "0", game_id: String(game), user_id: "0", card: "", packed: "0", is_drop_card: "0", added_date: "", updated_date: "", isDeleted: "1" },
    cut_point: 0,
    round: 0,
    drop_card: [{ card: "BLK" }],
    joker: "RS9",
    message: "Success",
    game_users_cards: over ? users.map((user) => ({ user })) : [],
    winner_user_id: over ? BotId : "",
    code: 200,
  };
}

function say(name, payload) {
  table.emit(name, typeof payload === "string" ? payload : JSON.stringify(payload));
}

// Counts in the next game, second by second, then deals it.
function countIn() {
  phase = "waiting";
  left = Countdown;
  say("trigger", "call_status");
  clearInterval(timer);
  timer = setInterval(() => {
    say("rummy_timer", String(left));
    if (--left >= 0) return;
    clearInterval(timer);
    deal();
  }, 1000);
}

function deal() {
  game++;
  phase = "running";
  ledger -= Boot;
  bot -= Boot;
  left = Turn;
  say("trigger", String(game));
  timer = setInterval(() => {
    say("rummy_timer", String(left--));

    // The bot draws early in the game, and the table is asked for again as after any move.
    if (Turn - left === BotDraws) say("trigger", "call_status");
    if (Turn - left <= PlaySeconds) return;
    clearInterval(timer);
    declare();
  }, 1000);
}

// The bot declares and wins; from here the table says nothing each second until the next game is counted in.
function declare() {
  phase = "over";
  bot += Boot * 2 - 400;
  say("trigger", "call_status");
}

// Each event's one argument must be the JSON object that the platform reads; anything else is refused as it would be.
function listen(socket, name, answer) {
  socket.on(name, (argument) => {
    const form = argument === null ? "null" : Array.isArray(argument) ? "array" : typeof argument;
    forms.push(`${name}:${form}`);
    if (form !== "object" || argument.user_id !== userId || argument.token !== loginToken) {
      return socket.emit(name, JSON.stringify({ code: 400, message: "Bad request" }));
    }
    const reply = answer(argument);
    if (reply !== undefined) socket.emit(name, JSON.stringify(reply));
  });
}

const table = serve({
  namespace: "/rummy",
  routes: { "/api/rummy/status": status },
  admits: (fields) => signedIn(fields) && fields.get("table_id") === TableId,
  stranger: { code: 403, message: "You have been TimedOut from the table" },
  commands: { state: () => ({ game: String(game), phase, ledger: rupees(ledger), seats, starts, forms }) },
});
table.on("connection", (socket) => {
  listen(socket, "get-table", () => {
    seats++;
    if (phase === "idle") setTimeout(countIn, 500);
    setTimeout(() => socket.emit("trigger", "call_status"), 100);
    return { message: "Success", table_data: [seat(userId, "Priya", ledger, "1", "0")], code: 200 };
  });
  listen(socket, "my-card", () => ({
    cards: phase === "running" ? Hand.map((card, index) => ({ id: String(index + 1), card, card_group: "0" })) : [],
    message: "Success",
    code: 200,
  }));
  listen(socket, "start-game", () => {
    starts++;
    if (phase === "over") {
      phase = "resting";
      setTimeout(countIn, SilenceBetweenGames * 1000);
    }
    return { message: "Success", game_id: game, table_amount: rupees(Boot), code: 200 };
  });
  for (const name of ["get-card", "get-drop-card", "drop-card", "pack-game", "declare", "wrong-delclare", "declare-back"]) {
    listen(socket, name, () => ({ message: "Not your turn", code: 406 }));
  }
  listen(socket, "leave-table", () => ({ message: "Success", table_data: [], code: 200 }));
});
