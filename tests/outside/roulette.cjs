// A double-zero roulette table of its own, sharing no code with the client, for both the flat and the 3D table: short rounds
// that start with the first connection, one player, and a ledger in whole paise. Between rounds the per-second push stops.
// It answers the commands of every script here (see scripted.cjs), and these:
//
//   win NUMBER            the next round to close comes up NUMBER (-1 for 00)
//   state                 {"round", "open", "left", "ledger", "asked"}: "asked" lists the rounds whose result was asked
//   emitted               every event that a client sent on the socket, with its arguments: the table expects none
// The faults it is told of come on "place_bet", "cancel_bet", "get_result", "wallet" and "profile".
const { userId, opening, rupees, signedIn, settled, walletReply, serve } = require("./scripted.cjs");

const Countdown = 20;
const ResultSeconds = 12;
const Red = new Set([1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36]);

let ledger = opening;
let round = { id: 501, open: true, left: Countdown, winning: 0, stakes: [] };
const past = [];
const asked = [];
const emitted = [];
const winners = [];
let started = false;

// What a spot covers, by its code: a number (-1 for 00), a dozen, a half, even or odd, a colour, or a column.
function covers(code, number) {
  if (code <= 36) return code === number;
  if (number < 1) return false;
  switch (code) {
    case 37: case 38: case 39: return Math.ceil(number / 12) === code - 36;
    case 40: return number <= 18;
    case 41: return number >= 19;
    case 42: return number % 2 === 0;
    case 43: return number % 2 === 1;
    case 44: return Red.has(number);
    case 45: return !Red.has(number);
    default: return number % 3 === (code - 45) % 3;
  }
}

const payout = (code) => (code <= 36 ? 36 : code <= 39 || code >= 46 ? 3 : 2);

function gameData(of) {
  return {
    id: String(of.id),
    room_id: "1",
    winning: of.open ? "" : String(of.winning),
    status: of.open ? "0" : "1",
    added_date: "2026-01-01 10:00:00",
    time_remaining: of.open ? of.left : 0,
    end_datetime: "2026-01-01 10:00:30",
    updated_date: "2026-01-01 10:00:30",
  };
}

function status() {
  return JSON.stringify({
    bot_user: [],
    message: "Success",
    game_data: [gameData(round)],
    game_cards: [],
    online: "1",
    online_users: [],
    last_bet: [],
    last_winning: past.slice(0, 15).map((closed) => ({ id: String(closed.id), room_id: "1", winning: String(closed.winning), status: "1" })),
    code: 200,
  });
}

function close() {
  round.open = false;
  round.winning = winners.shift() ?? Math.floor(Math.random() * 38) - 1;
  for (const stake of round.stakes) {
    stake.paid = covers(stake.code, round.winning) ? stake.paise * payout(stake.code) : 0;
    ledger += stake.paid;
  }
  past.unshift(round);
  table.emit("roulette_status", status());
  setTimeout(() => {
    round = { id: round.id + 1, open: true, left: Countdown, winning: 0, stakes: [] };
    tick();
  }, ResultSeconds * 1000);
}

function tick() {
  table.emit("roulette_timer", String(round.left));
  if (round.left <= 0) return close();
  table.emit("roulette_status", status());
  round.left--;
  setTimeout(tick, 1000);
}

function placeBet(fields) {
  const [id, code, amount] = ["game_id", "bet", "amount"].map((key) => Number(fields.get(key)));
  const paise = Math.round(amount * 100);
  if (!round.open || id !== round.id) return { code: 406, message: "Betting is closed for this round", wallet: rupees(ledger) };
  if (!Number.isInteger(code) || code < -1 || code > 48) return { code: 402, message: "Invalid bet", wallet: rupees(ledger) };
  if (!(paise > 0) || paise > ledger) return { code: 402, message: "Insufficient Balance", wallet: rupees(ledger) };
  ledger -= paise;
  round.stakes.push({ code, paise, paid: 0 });
  return { code: 200, message: "Bet Placed", wallet: rupees(ledger) };
}

function cancelBet(fields) {
  const id = Number(fields.get("game_id"));
  if (!round.open || id !== round.id || round.stakes.length === 0) return { code: 406, message: "No bet to cancel", wallet: rupees(ledger) };
  ledger += round.stakes.reduce((sum, stake) => sum + stake.paise, 0);
  round.stakes = [];
  return { code: 200, message: "Bets cancelled", wallet: rupees(ledger) };
}

function getResult(fields) {
  const id = Number(fields.get("game_id"));
  asked.push(id);
  return settled(past.find((closed) => closed.id === id)?.stakes ?? []);
}

// The profile names the player by "id"; the flat table's wallet call and every bet by "user_id".
const profile = () => ({ code: 200, message: "Success", user_data: [{ id: userId, name: "Priya", wallet: rupees(ledger) }] });

const table = serve({
  namespace: "/roulette",
  routes: {
    "//api/Roulette/place_bet": placeBet,
    "//api/Roulette/cancel_bet": cancelBet,
    "//api/roulette/get_result": getResult,
    "/api/User/wallet": () => walletReply(ledger),
    "/api/User/profile": profile,
  },
  admits: (fields, url) => signedIn(fields, url.endsWith("/profile") ? fields.get("id") : fields.get("user_id")),
  commands: {
    win: ([number]) => winners.push(Number(number)),
    state: () => ({ round: String(round.id), open: round.open, left: round.left, ledger: rupees(ledger), asked: asked.map(String) }),
    emitted: () => emitted,
  },
});
table.on("connection", (socket) => {
  // The first round starts with the first player, so that it is whole.
  if (!started) {
    started = true;
    tick();
  }
  socket.emit("roulette_status", status());
  socket.onAny((event, ...args) => emitted.push({ event, args }));
});
