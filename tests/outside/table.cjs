// A dragon tiger table of its own, sharing no code with the client: short rounds that start with the first connection, one
// player, and a ledger in whole paise. It answers the commands of every script here (see scripted.cjs), and these:
//
//   win SPOT              the next round to close is won by that spot (0 dragon, 1 tiger, 2 tie)
//   state                 {"round", "open", "left", "ledger", "asked"}: "asked" lists the rounds whose result was asked,
//                         refused ones too
// The faults it is told of come on "place_bet" and "get_result".
const { opening, rupees, settled, walletReply, serve } = require("./scripted.cjs");

const Countdown = 6;
const ResultSeconds = 7.5;
const Odds = [2, 2, 12];
const Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

let ledger = opening;
let round = { id: 7001, open: true, left: Countdown, winning: "", cards: [], stakes: [] };
const past = [];
const asked = [];
const winners = [];
let started = false;

function gameData(of) {
  return {
    id: String(of.id),
    room_id: "1",
    winning: of.open ? "" : String(of.winning),
    status: of.open ? "0" : "1",
    time_remaining: of.open ? of.left : 0,
    main_card: "",
  };
}

function status() {
  const totals = [0, 1, 2].map((spot) =>
    round.stakes.filter((stake) => stake.spot === spot).reduce((sum, stake) => sum + stake.paise / 100, 0));
  return JSON.stringify({
    message: "Success",
    bot_user: [],
    game_data: [gameData(round)],
    game_cards: round.open ? [] : round.cards.map((card, place) => ({ id: String(place + 1), dragon_tiger_id: String(round.id), card })),
    online: "1",
    online_users: [],
    last_bet: [],
    dragon_bet: totals[0],
    tiger_bet: totals[1],
    tie_bet: totals[2],
    my_dragon_bet: String(totals[0]),
    my_tiger_bet: String(totals[1]),
    my_tie_bet: String(totals[2]),
    last_winning: past.slice(0, 10).map(gameData),
    code: 200,
  });
}

// The cards that give the winner: the dragon's rank above the tiger's, below it, or the same.
function deal(winner) {
  const low = 2 + Math.floor(Math.random() * 5);
  const high = low + 1 + Math.floor(Math.random() * 5);
  const [dragon, tiger] = winner === 0 ? [high, low] : winner === 1 ? [low, high] : [low, low];
  return [`RS${Ranks[dragon]}`, `BP${Ranks[tiger]}`];
}

function close() {
  round.open = false;
  round.winning = winners.shift() ?? Math.floor(Math.random() * 3);
  round.cards = deal(round.winning);
  for (const stake of round.stakes) {
    stake.paid = stake.spot === round.winning ? stake.paise * Odds[stake.spot] : 0;
    ledger += stake.paid;
  }
  past.unshift(round);
  table.emit("dragon_tiger_status", status());
  setTimeout(() => {
    round = { id: round.id + 1, open: true, left: Countdown, winning: "", cards: [], stakes: [] };
    tick();
  }, ResultSeconds * 1000);
}

function tick() {
  table.emit("dragon_tiger_timer", String(round.left));
  if (round.left <= 1) return close();
  table.emit("dragon_tiger_status", status());
  round.left--;
  setTimeout(tick, 1000);
}

function placeBet(fields) {
  const [id, spot, amount] = ["game_id", "bet", "amount"].map((key) => Number(fields.get(key)));
  const paise = Math.round(amount * 100);
  if (!round.open || id !== round.id) return { code: 406, message: "Betting is closed for this round" };
  if (![0, 1, 2].includes(spot)) return { code: 400, message: "Invalid bet" };
  if (!(paise > 0) || paise > ledger) return { code: 400, message: "Insufficient balance" };
  ledger -= paise;
  round.stakes.push({ spot, paise, paid: 0 });
  return { code: 200, message: "Success", bet_id: String(round.stakes.length), wallet: rupees(ledger) };
}

const asks = (fields) => asked.push(Number(fields.get("game_id")));

function getResult(fields) {
  asks(fields);
  const id = Number(fields.get("game_id"));
  const stakes = past.find((closed) => closed.id === id)?.stakes ?? [];
  return { ...settled(stakes, (paid, staked) => paid >= staked), wallet: rupees(ledger) };
}

const table = serve({
  namespace: "/dragon_tiger",
  routes: { "/api/DragonTiger/place_bet": placeBet, "/api/DragonTiger/get_result": getResult, "/api/User/wallet": () => walletReply(ledger) },
  onRefuse: (path, fields) => path === "get_result" && asks(fields),
  commands: {
    win: ([spot]) => winners.push(Number(spot)),
    state: () => ({ round: String(round.id), open: round.open, left: round.left, ledger: rupees(ledger), asked: asked.map(String) }),
  },
});
table.on("connection", (socket) => {
  // The first round starts with the first player, so that it is whole.
  if (!started) {
    started = true;
    tick();
  }
  socket.emit("dragon_tiger_status", status());
  socket.on("dragon_tiger_timer", () => round.open && socket.emit("dragon_tiger_timer", String(round.left)));
});
