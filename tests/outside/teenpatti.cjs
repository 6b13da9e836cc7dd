// A teen patti table of its own, sharing no code with the client: one player and one bot, a boot of 10, and a ledger in
// whole paise. It reads every emit's argument as a string that holds JSON, as the platform does, and writes down each one
// that comes in another form or with its keys in another order. The per-second count runs only while a game does.
// It answers the commands of every script here (see scripted.cjs), and these:
//
//   win WHO               the next game to be shown is won by "player" or "bot"
//   next EVENT garble     the next reply to the socket event ("chaal", "see-card", ...) is no JSON; the move is made
//   state                 {"game", "status", "turn", "ledger", "wrong", "seats", "starts", "pushing"}
// The faults it is told of over HTTP come on "status".
const { userId, loginToken, opening, rupees, signedIn, faults, serve } = require("./scripted.cjs");

const Bot = "7";
const Boot = 1000;
const TurnSeconds = 30;
const BotThinks = 1500;
const TableId = "3101";
const Suits = ["rp", "bl", "rs", "bp"];
const Ranks = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "j", "q", "k", "a"];

// Each emit's keys, in the order that the platform reads them.
const Written = {
  "get-table": "user_id token boot_value",
  "start-game": "user_id token",
  "see-card": "user_id token",
  "show-game": "user_id token",
  chaal: "user_id plus bot token",
  "pack-game": "user_id token timeout",
  "leave-table": "Id user_id token no_of_players tournament_id boot_value",
};

let ledger = opening;
let botWallet = 5000000;
let game = null;
let gameId = 500;
let seats = 0;
let starts = 0;
let ticking = null;
const wrong = [];
const winners = [];

// Two hands that are told apart by their highest card: the winner's ace against the loser's king.
function hands(winner) {
  const high = ["rpa", "bl5", "rs3"];
  const low = ["bpk", "rp6", "bl2"];
  return winner === userId ? { [userId]: high, [Bot]: low } : { [userId]: low, [Bot]: high };
}

function start() {
  gameId++;
  const winner = winners.shift() === "bot" ? Bot : userId;
  game = {
    id: gameId, status: 1, stake: Boot, pot: 2 * Boot, turn: userId, left: TurnSeconds, winner: "",
    cards: hands(winner), decided: winner, seen: { [userId]: false, [Bot]: false }, packed: { [userId]: false, [Bot]: false },
    log: [{ user_id: Bot, action: "boot", plus: "0", seen: "0", amount: rupees(Boot) }, { user_id: userId, action: "boot", plus: "0", seen: "0", amount: rupees(Boot) }],
  };
  ledger -= Boot;
  botWallet -= Boot;
  count();
  triggered();
}

function count() {
  clearTimeout(ticking);
  ticking = null;
  if (!game || game.status !== 1) return;
  table.emit("timer", String(game.left));
  if (game.left <= 0) return pack(game.turn, "1");
  game.left--;
  ticking = setTimeout(count, 1000);
}

const triggered = () => table.emit("trigger", "call_status");

function moved(by, action, plus) {
  const amount = game.seen[by] ? game.stake * 2 : game.stake;
  const paise = plus === "1" ? amount * 2 : amount;
  if (by === userId) ledger -= paise;
  else botWallet -= paise;
  game.pot += paise;
  if (plus === "1") game.stake *= 2;
  game.log.unshift({ user_id: by, action, plus, seen: game.seen[by] ? "1" : "0", amount: rupees(paise) });
}

function pass() {
  game.turn = game.turn === userId ? Bot : userId;
  game.left = TurnSeconds;
  if (game.turn === Bot) setTimeout(botMoves, BotThinks);
  count();
  triggered();
}

function botMoves() {
  if (!game || game.status !== 1 || game.turn !== Bot) return;
  moved(Bot, "chaal", "0");
  pass();
}

function end(winner) {
  game.status = 2;
  game.winner = winner;
  if (winner === userId) ledger += game.pot;
  else botWallet += game.pot;
  // Once the game is over the count stops, until the next game starts.
  clearTimeout(ticking);
  ticking = null;
  triggered();
}

function pack(by, timeout) {
  game.packed[by] = true;
  game.log.unshift({ user_id: by, action: "pack", plus: "0", seen: game.seen[by] ? "1" : "0", amount: "0", timeout });
  end(by === userId ? Bot : userId);
}

function show(by) {
  moved(by, "show", "0");
  end(game.decided);
}

function player(id) {
  const isPlayer = id === userId;
  return {
    id, table_id: TableId, user_id: id, seat_position: isPlayer ? "1" : "2", added_date: "", updated_date: "", isDeleted: "0",
    user_type: isPlayer ? "0" : "1", name: isPlayer ? "Priya" : "Meera", mobile: "", profile_pic: "", wallet: rupees(isPlayer ? ledger : botWallet),
  };
}

function gameUser(id) {
  const open = game.status === 2;
  const [card1, card2, card3] = open ? game.cards[id] : ["", "", ""];
  const row = player(id);
  return {
    id, game_id: String(game.id), user_id: id, card1, card2, card3, packed: game.packed[id] ? "1" : "0", seen: game.seen[id] ? "1" : "0",
    added_date: "", updated_date: "", name: row.name, mobile: "", profile_pic: "", wallet: row.wallet,
  };
}

function snapshot() {
  const users = [player(userId), player(Bot)];
  const running = game !== null;
  const own = running && game.seen[userId] ? game.cards[userId] : null;
  return {
    table_users: users,
    table_detail: { id: TableId, boot_value: rupees(Boot), no_of_players: "5", maximum_blind: "320.00", chaal_limit: "", pot_limit: "2560.00", private_value: "0", code: "", added_date: "", updated_date: "", isDeleted: "0" },
    active_game_id: running ? String(game.id) : "",
    game_status: running ? game.status : 0,
    table_amount: rupees(running ? (game.seen[userId] ? game.stake * 2 : game.stake) : Boot),
    game_log: running ? game.log.map((move, index) => ({ id: String(game.log.length - index), game_id: String(game.id), points: "", added_date: "", timeout: "0", ...move })) : [],
    all_users: users,
    game_users: running ? [gameUser(userId), gameUser(Bot)] : [],
    chaal: running && game.status === 1 ? game.turn : "",
    game_amount: rupees(running ? game.pot : 0),
    cards: own ? [{ card1: own[0], card2: own[1], card3: own[2] }] : [],
    slide_show: [],
    slide_show_from_cards: [],
    slide_show_to_cards: [],
    game_gifts: [],
    message: "Success",
    winner_user_id: running ? game.winner : "",
    code: 200,
  };
}

// The argument must be the text of a JSON object with this event's keys in order, for the one player this table knows.
function read(name, argument) {
  if (typeof argument !== "string") return void wrong.push(`${name} came as ${typeof argument}, not as text`);
  let data;
  try {
    data = JSON.parse(argument);
  } catch {
    return void wrong.push(`${name} came as no JSON`);
  }
  const keys = Object.keys(data).join(" ");
  if (keys !== Written[name]) wrong.push(`${name} came with the keys ${keys}`);
  if (data.user_id !== userId || data.token !== loginToken) return void wrong.push(`${name} came from someone else`);
  return data;
}

const table = serve({
  namespace: "/teenpatti",
  routes: { "/api/game/status": snapshot },
  admits: (fields) => signedIn(fields) && fields.get("table_id") === TableId,
  commands: {
    win: ([who]) => winners.push(who),
    state: () => ({
      game: game ? String(game.id) : "", status: game ? game.status : 0, turn: game?.status === 1 ? game.turn : "",
      ledger: rupees(ledger), wrong, seats, starts, pushing: ticking !== null,
    }),
  },
});
table.on("connection", (socket) => {
  const answer = (name, reply) => {
    const [fault] = faults.take(name);
    socket.emit(name, fault === "garble" ? `<html>${JSON.stringify(reply)}</html>` : JSON.stringify(reply));
  };
  const on = (name, handle) => socket.on(name, (argument) => {
    const data = read(name, argument);
    if (data) handle(data);
  });

  on("get-table", () => {
    seats++;
    answer("get-table", { message: "Success", table_data: [player(userId)], code: 200 });
  });
  on("start-game", () => {
    starts++;
    if (game?.status === 1) return answer("start-game", { message: "Game is running", game_id: game.id, table_amount: rupees(game.stake), code: 409 });
    start();
    answer("start-game", { message: "Success", game_id: game.id, table_amount: rupees(game.stake), code: 200 });
  });
  on("see-card", () => {
    if (game?.status === 1) game.seen[userId] = true;
    answer("see-card", { message: "Success", code: 200 });
  });
  on("chaal", (data) => {
    if (game?.status !== 1 || game.turn !== userId) return answer("chaal", { message: "It is not your turn", code: 400 });
    moved(userId, "chaal", data.plus);
    answer("chaal", { message: "Success", code: 200 });
    pass();
  });
  on("pack-game", () => {
    if (game?.status !== 1) return answer("pack-game", { message: "No game", code: 400 });
    answer("pack-game", { message: "Success", code: 200 });
    pack(userId, "0");
  });
  on("show-game", () => {
    if (game?.status === 1 && game.turn === userId) show(userId);
  });
  on("leave-table", () => answer("leave-table", { message: "Success", code: 200 }));
});
