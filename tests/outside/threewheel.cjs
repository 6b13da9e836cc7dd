// A three-wheel number table of its own, sharing no code with the client: each round draws one digit, rounds start with the
// first connection, one player, and a ledger in whole paise. Between rounds the per-second push stops. Bets come as one
// batch a round, the batch as JSON text in the form field "bets", and only single digits are taken here.
// It answers the commands of every script here (see scripted.cjs), and these:
//
//   win DIGIT             the next round to close draws that digit
//   state                 {"round", "open", "left", "ledger", "asked"}: "asked" lists the rounds whose result was asked
//   emitted               every event that a client sent on the socket, with its arguments: the table expects none
//   batches               every "bets" field received, as it came
// The faults it is told of come on "place_bet", "get_result" and "wallet".
const { opening, rupees, settled, walletReply, serve } = require("./scripted.cjs");

const Countdown = 18;
const ResultSeconds = 8;
const Pays = 9;

let ledger = opening;
let round = { id: 3001, open: true, left: Countdown, winning: 0, stakes: [] };
const past = [];
const asked = [];
const emitted = [];
const batches = [];
const winners = [];
let started = false;

function pastEntry(of) {
  return { id: of.id, room_id: 1, card1: "", card2: "", card3: "", winning: String(of.winning), status: 1, end_datetime: "2026-01-01 10:00:30" };
}

function status() {
  const closed = past.slice(0, 30);
  return JSON.stringify({
    game_data: [{ id: round.id, room_id: 1, winning: round.open ? 0 : round.winning, status: round.open ? "0" : "1", time_remaining: round.open ? round.left : 0 }],
    game_cards: [],
    online: 1,
    online_users: [],
    last_winning: closed.slice(0, 12).map(pastEntry),
    last_winning_order: {
      lastBox: closed.slice(0, (closed[0]?.id ?? 1) % 3 || 3).map((of) => ({ id: of.id, winning: of.winning })),
      otherBox: closed.slice(3).map((of) => ({ id: of.id, winning: of.winning })),
    },
  });
}

function close() {
  round.open = false;
  round.winning = winners.shift() ?? Math.floor(Math.random() * 10);
  for (const stake of round.stakes) {
    stake.paid = stake.digit === round.winning ? stake.paise * Pays : 0;
    ledger += stake.paid;
  }
  past.unshift(round);
  wheel.emit("tripple_fun_status", status());
  setTimeout(() => {
    round = { id: round.id + 1, open: true, left: Countdown, winning: 0, stakes: [] };
    tick();
  }, ResultSeconds * 1000);
}

function tick() {
  wheel.emit("tripple_fun_timer", String(round.left));
  if (round.left <= 0) return close();
  wheel.emit("tripple_fun_status", status());
  round.left--;
  setTimeout(tick, 1000);
}

// The batch is text that holds JSON: {"myBetData": [{"GameID": "3001", "BetNumber": "7", "BetAmount": "10"}, ...]}.
function placeBet(fields) {
  const text = fields.get("bets");
  batches.push(text);
  let bets;
  try {
    bets = JSON.parse(text).myBetData;
  } catch {
    return { code: 400, message: "Bets are not readable" };
  }
  const wellFormed = Array.isArray(bets) && bets.length > 0 && bets.every((bet) =>
    ["GameID", "BetNumber", "BetAmount"].every((key) => typeof bet[key] === "string") && /^[0-9]$/.test(bet.BetNumber) && /^[1-9][0-9]*$/.test(bet.BetAmount));
  if (!wellFormed) return { code: 400, message: "Invalid bet" };
  if (!round.open || bets.some((bet) => Number(bet.GameID) !== round.id)) return { code: 406, message: "Betting is closed for this round" };
  const paise = bets.reduce((sum, bet) => sum + Number(bet.BetAmount) * 100, 0);
  if (paise > ledger) return { code: 402, message: "Insufficient Balance" };
  ledger -= paise;
  for (const bet of bets) round.stakes.push({ digit: Number(bet.BetNumber), paise: Number(bet.BetAmount) * 100, paid: 0 });
  return { code: 200, message: "Bet Placed Successfully", wallet: rupees(ledger) };
}

function getResult(fields) {
  const id = Number(fields.get("game_id"));
  asked.push(id);
  return settled(past.find((closed) => closed.id === id)?.stakes ?? []);
}

const wheel = serve({
  namespace: "/tripple_fun",
  routes: { "/api/vozUdavir/place_bet": placeBet, "/api/vozUdavir/get_result": getResult, "/api/User/wallet": () => walletReply(ledger, 0) },
  commands: {
    win: ([digit]) => winners.push(Number(digit)),
    state: () => ({ round: String(round.id), open: round.open, left: round.left, ledger: rupees(ledger), asked: asked.map(String) }),
    emitted: () => emitted,
    batches: () => batches,
  },
});
wheel.on("connection", (socket) => {
  // The first round starts with the first player, so that it is whole.
  if (!started) {
    started = true;
    tick();
  }
  socket.emit("tripple_fun_status", status());
  socket.onAny((event, ...args) => emitted.push({ event, args }));
});
